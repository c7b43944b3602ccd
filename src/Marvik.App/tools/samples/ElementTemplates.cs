using Zelvo.ButtonElement;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>The templates of the element kinds that bring a screen of their own, each on an overlay canvas of its own.</summary>
public static class ElementTemplates
{
    public const float ButtonWidth = 248;

    /// <summary>From the top of the screen to the top of a button element's button.</summary>
    public const float ButtonTop = 116;

    /// <summary>Right of the middle, clear of the controls under a model shown left of it.</summary>
    const float NoteCentre = 120;
    public static readonly Vector2 TurntablePicture = new(640, 400);

    /// <summary>A pill button at the top right; its icon label is the one a button element may rewrite.</summary>
    public static SceneObject Button(string name, string text, char icon, int sortingOrder = 4)
    {
        var root = Canvas(name, sortingOrder);
        var button = root.TextButton("Button", text, Looks.Secondary, icon);
        button.SceneObject.At(new(1, 1), new(-32, -ButtonTop)).Size(ButtonWidth, Theme.TouchTarget);
        button.SceneObject.FindChild("Plate")!.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 12, new Vector2(0, -3));
        root.Add(new ButtonElementButtonHolder { button = button, buttonIcon = button.SceneObject.FindChild("Icon")!.RectTransform });
        return root;
    }

    /// <summary>
    /// A card above a dimmed screen: the turning picture with step buttons beside it and a slider under it, and a close button.
    /// </summary>
    public static SceneObject Turntable(string title, int sortingOrder = 10)
    {
        var root = Canvas("Turntable", sortingOrder);
        root.Panel("Dim", Theme.Ink.WithAlpha(0.55f)).Fill();
        var card = root.Card("Card").Size(TurntablePicture.X + 160, TurntablePicture.Y + 176);
        card.Label("Title", title, Theme.Heading(22), Theme.Ink).SceneObject.AtTop(32, new Insets(32, 80, 28, 0));
        card.Label("Hint", "Drag the stove sideways to turn it.", Theme.Body(14), Theme.Muted).SceneObject.AtTop(20, new Insets(32, 80, 62, 0));

        // The pictures are taken on paper, so they stand on a paper stage of their own.
        card.Panel("Stage", Theme.Paper, Theme.ControlRadius).At(new(0.5f, 0.5f), new(0, -4)).Size(TurntablePicture.X, TurntablePicture.Y);
        var picture = card.Node("Picture").At(new(0.5f, 0.5f), new(0, -4)).Size(TurntablePicture.X, TurntablePicture.Y);
        var image = picture.Add(new Image { PreserveAspect = true, RaycastTarget = true });
        var controller = picture.Add(new TurntableController { image = image });
        controller.goStepToLeftButton = card.IconButton("Previous", Icons.ChevronLeft, Looks.Quiet);
        controller.goStepToLeftButton.SceneObject.At(new(0, 0.5f), new(48, 0));
        controller.goStepToRightButton = card.IconButton("Next", Icons.ChevronRight, Looks.Quiet);
        controller.goStepToRightButton.SceneObject.At(new(1, 0.5f), new(-48, 0));
        controller.slider = card.Slider("Slider", 0, 1, 0);
        controller.slider.SceneObject.AtBottom(32, new Insets(96, 96, 0, 24));
        controller.closeButton = card.IconButton("Close", Icons.Close, Looks.Quiet);
        controller.closeButton.SceneObject.At(new(1, 1), new(-40, -40));
        return root;
    }

    /// <summary>
    /// A note at the bottom once the document has gone to the system's viewer, and not before; the viewer's dialog is
    /// anchored on it.
    /// </summary>
    public static SceneObject OpeningNote(string text, int sortingOrder = 6)
    {
        var root = Canvas("OpeningNote", sortingOrder);
        var note = root.Panel("Note", Theme.Graphite, 20).At(new(0.5f, 0), new(NoteCentre, 56)).Size(420, 40);
        note.Get<Image>().RaycastTarget = false;
        var row = note.Node("Row").Fill().Row(8, TextAnchor.MiddleCenter);
        row.Icon("Icon", Icons.Document, Theme.Ember, 20);
        row.Label("Text", text, Theme.Emphasis(14), Theme.OnGraphite).SceneObject.Preferred(-1, 20);
        root.Add<ShownOnceAppLeaves>();
        return root;
    }

    /// <summary>
    /// An animated model around a copy of <paramref name="model"/>: a stage disc fades in under it, it rises and turns into
    /// place, a button below spins it once, and it shrinks away when removed. Its renderer is the one the colour demo paints.
    /// </summary>
    public static SceneObject AnimatedModel(string name, SceneObject model, float stageRadius = 0.75f)
    {
        Icons.Register();
        var root = SceneObject.Template(name);
        // Shown, not configured: the model's own views, and the modules they would ask for, stay out.
        var copy = model.Instantiate(root.Transform, prepare: made =>
        {
            foreach (var view in made.FindAllInChildren<View>(includeInactive: true))
                view.DestroyNow();
        });
        copy.Name = "Model";
        var plane = root.Child("Stage").Add(new MeshRenderer
        {
            Mesh = Disc(stageRadius),
            SharedMaterial = new Material(Shaders.Standard).Set(Shaders.Color, Color.Hex(0xD6CEC3)).Set(Shaders.Roughness, 0.85f).Set(Shaders.Transparent, 1),
            CastShadows = ShadowCasting.Off,
        });
        var animator = root.Add(new Animator { Controller = ShowController() });
        copy.GetOrAdd<SimpleModel3DElementComponents>().meshRenderer = copy.FindAllInChildren<MeshRenderer>().FirstOrDefault();
        copy.GetOrAdd<Model3DElementView>();

        var controls = root.Child("Controls", ui: true);
        controls.Add(new Canvas { SortingOrder = 3 });
        controls.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = Ui.ReferenceDpi });
        controls.Add<GraphicRaycaster>();
        var turn = controls.TextButton("Turn", "Turn once", Looks.Secondary, Icons.Turn);
        turn.SceneObject.At(new(0.5f, 0), new(-260, 56)).Size(184, Theme.TouchTarget);

        root.Add(new AnimatedModel3DElementView
        {
            animator = animator,
            planeRenderer = plane,
            model3D = copy,
            animatedButtonTriggers = [new() { button = turn, trigger = "Turn" }],
        });
        return root;
    }

    /// <summary>Idle holds the pose it is in; the show rises from the stage, and any state can jump, spin or shrink away.</summary>
    static AnimatorController ShowController()
    {
        static AnimationTrack Scale(float[] times, params float[] values) =>
            new("Model", AnimatedProperty.Scale, times, [.. values.Select(value => new Vector4(value, value, value, 0))]);

        static AnimationTrack Turn(float[] times, params float[] degrees) =>
            new("Model", AnimatedProperty.Rotation, times, [.. degrees.Select(angle =>
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180);
                return new Vector4(turn.X, turn.Y, turn.Z, turn.W);
            })]);

        var show = new AnimationClip("Show", Scale([0, 0.9f, 1.2f], 0.2f, 1.04f, 1), Turn([0, 1.2f], -120, 0));
        var final = new AnimationClip("FinalPose", Scale([0], 1), Turn([0], 0));
        var spin = new AnimationClip("Turning", Turn([0, 0.6f, 1.2f, 1.8f], 0, 120, 240, 360));
        var revert = new AnimationClip("Revert", Scale([0, 0.4f], 1, 0.01f));
        var controller = new AnimatorController { Name = "Show" };
        controller.Add(new AnimatorState("Idle")).To(new("Show", new AnimatorCondition("StartAnimation")));
        controller.Add(new AnimatorState("Show", show)).To(new("FinalPose") { ExitTime = 1 });
        controller.Add(new AnimatorState("FinalPose", final));
        controller.Add(new AnimatorState("Turning", spin)).To(new("FinalPose") { ExitTime = 1 });
        controller.Add(new AnimatorState("Revert", revert));
        controller.AnyState.Add(new("FinalPose", new AnimatorCondition("JumpToFinalPose")));
        controller.AnyState.Add(new("Turning", new AnimatorCondition("Turn")) { Duration = 0.15f });
        controller.AnyState.Add(new("Revert", new AnimatorCondition("RevertStartAnimation")));
        return controller;
    }

    static Mesh Disc(float radius, int segments = 64)
    {
        var positions = new Vector3[segments + 1];
        var indices = new int[segments * 3];
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            positions[i + 1] = new(MathF.Cos(angle) * radius, 0.002f, MathF.Sin(angle) * radius);
            (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]) = (0, (i + 1) % segments + 1, i + 1);
        }

        var mesh = new Mesh();
        mesh.Set(new MeshData(positions, indices) { Normals = [.. positions.Select(_ => Vector3.UnitY)] });
        return mesh;
    }

    /// <summary>A close button at the right end of the <see cref="OpeningNote"/>, shown with it.</summary>
    public static SceneObject NoteClose(int sortingOrder = 7)
    {
        var root = Canvas("NoteClose", sortingOrder);
        var button = root.IconButton("Button", Icons.Close, Looks.OnGraphite, 36);
        button.SceneObject.At(new(0.5f, 0), new(NoteCentre + 186, 58));
        root.Add(new ButtonElementButtonHolder { button = button });
        root.Add<ShownOnceAppLeaves>();
        return root;
    }

    static SceneObject Canvas(string name, int sortingOrder)
    {
        Icons.Register();
        var root = SceneObject.Template(name, ui: true);
        root.Add(new Canvas { SortingOrder = sortingOrder });
        root.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = Ui.ReferenceDpi });
        root.Add<GraphicRaycaster>();
        return root;
    }
}
