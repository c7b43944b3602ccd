/*
 * Runs the paging, dragging, timed changes and two layouts of a slide show on one strip of panels.
 * internalInit must run first, once the panels and the settings are there; it leaves the show
 * hidden and resolves initPromise. Buttons, taps and the timer go through Page, jumps through
 * Animate, and drags through OnBeginDrag, OnDrag and OnEndDrag. These paths meet in
 * SnapToCurrentPanel, whose tween finishes in OnTweenEnded. currentPanelIndex already names the
 * new picture while the strip is still moving, and currentlyChangingImage, isDragging and
 * dragAllowed hold back input and timer meanwhile.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// A strip of picture panels of which the current picture and its two neighbours are switched on. Paging snaps the strip
/// until the current panel's left edge meets the swipe area's; then the strip goes back to rest and the panels keep the
/// offset, so the strip never drifts.
/// </summary>
public sealed class SlideShowElementView : View
{
    const string NoArCanvas = "There was no ARCanvas found for Slideshow - Did you add the template in the settings asset?";

    public SceneObject? imageTemplate;
    public RectTransform? parentRectTransform;
    public Button? nextButton;
    public Button? prevButton;
    public RectTransform? swipeArea;
    public ShowSlideShowPositionCircle? showSlideShowPositionCircle;
    public Canvas? canvas;
    public Button? closeButton;
    public Transform? uiParent;
    /// <summary>
    /// Seconds counted towards the next timed change; negative at first when the first interval is
    /// longer than the regular one.
    /// </summary>
    public float timeSinceLastImageChange;

    public List<RectTransform> panels = [];
    public int currentPanelIndex;
    public int leftPanelIndex;
    public int rightPanelIndex;
    /// <summary>
    /// Counts the current panel as 1; the two placing methods raise it, and at 4 they switch off
    /// the panel on the far side and return to 3.
    /// </summary>
    public int activePanels;
    /// <summary>
    /// Holds the choice of the current layout, but is false during a snap; OnTweenEnded puts the
    /// earlier value back.
    /// </summary>
    public bool dragAllowed;
    public bool visible;
    public bool isDragging;
    /// <summary>
    /// True during a drag and during a snap; it blocks taps on the invisible arrows and any new
    /// snap that has a duration.
    /// </summary>
    public bool currentlyChangingImage;
    public bool resetToNewStartIndexAfterSnap;
    public Promise? animationCompletedCallback;
    public bool isCurrentlyFullscreen = true;
    public bool useInvisibleArrowButtons;
    /// <summary>
    /// Each copy of the template starts with a promise of its own: a promise is shared by copies, so the first show's would
    /// otherwise stand resolved for every later one, which then showed before its pictures and was hidden by its own start.
    /// </summary>
    [NotCopied]
    public Promise initPromise = new();
    public Transform? arCanvasTransform;
    public Tween? currentTween;

    public event Action? settingsAssetSet;

    /// <summary>
    /// Each assignment raises settingsAssetSet, so a listener that registered before the settings
    /// came can start then.
    /// </summary>
    public SlideShowElementSettingsAsset? settingsAsset
    {
        get;
        set
        {
            field = value;
            settingsAssetSet?.Invoke();
        }
    }

    SlideShowElementSettingsAsset Settings => settingsAsset ?? throw new InvalidOperationException("The slide show has no settings.");
    RectTransform Strip => parentRectTransform ?? throw new InvalidOperationException("The slide show has no strip.");
    int Last => panels.Count - 1;

    /// <summary>Starts the show once every picture has arrived.</summary>
    public void internalInit()
    {
        if (Settings.arCanvasTemplate.OrNull() is { } arCanvas)
        {
            var made = arCanvas.Instantiate();
            made.Transform.SetParent(Transform, keepWorldPose: false);
            arCanvasTransform = made.Transform;
        }

        activePanels = 1;
        currentPanelIndex = StartIndex();
        Clone(currentPanelIndex).SetActive(true);
        // The left side is placed first, so with two pictures, where one panel is both neighbours,
        // that panel ends up on the right.
        SetPanelToTheLeft(currentPanelIndex - 1, currentPanelIndex);
        SetPanelToTheRight(currentPanelIndex + 1, currentPanelIndex);
        nextButton?.OnClick.AddListener(OnNextButtonClick);
        prevButton?.OnClick.AddListener(OnPrevButtonClick);
        showSlideShowPositionCircle?.Init(this, Settings.slideShowPositionPanelIsInteractible);
        // Switches the neighbours off again and sets activePanels back to 1; paging and dragging
        // place them anew when they need them.
        SetPanelToCenter(currentPanelIndex);
        Hide();
        // Resolved last, because a listener may call Show at once and Hide would then undo it.
        initPromise.Resolve();
    }

    public void Show()
    {
        SetCanvasesActive(true);
        visible = true;
        SetPanelToCenter(currentPanelIndex);
    }

    public void Hide()
    {
        // Killing the tween runs OnTweenEnded, so a half-finished page settles on its new picture
        // and a waiting jump is resolved.
        currentTween?.Kill();
        SetCanvasesActive(false);
        visible = false;
    }

    public void ShowAsFullscreen(bool fullscreen)
    {
        isCurrentlyFullscreen = fullscreen;
        SetCanvasesActive(false);
        closeButton?.SceneObject.SetActive(fullscreen);
        // Must come before dragAllowed is set below: killing a running snap makes OnTweenEnded
        // write back the value of the previous layout. The tween reference is kept after a snap
        // has ended, so this branch is taken from the first snap on.
        if (currentTween is not null)
            SetPanelToCenter(currentPanelIndex);

        var settings = Settings;
        if (fullscreen)
        {
            uiParent?.SetParent(canvas?.Transform, keepWorldPose: false);
            // Set before toggleUIElements, which clears it again for a single picture.
            dragAllowed = settings.dragAllowed;
            toggleUIElements(settings.useSlideShowPositionPanel, settings.useArrowButtons, settings.useInvisibleArrowButtons);
        }
        else if (arCanvasTransform.IsAlive())
        {
            uiParent?.SetParent(arCanvasTransform, keepWorldPose: false);
            dragAllowed = settings.dragIsAllowedInAR;
            toggleUIElements(settings.useSlideShowPositionPanelInAR, settings.useArrowButtonsInAR, settings.useInvisibleArrowButtonsInAR);
        }
        else
        {
            // The controls keep their earlier parent, drag setting and visibility in this case.
            Log.Warning(this, NoArCanvas);
        }

        SetCanvasesActive(true);
    }

    public void OnNextButtonClick() => Page(currentPanelIndex + 1, SetPanelToTheRight);

    public void OnPrevButtonClick() => Page(currentPanelIndex - 1, SetPanelToTheLeft);

    /// <summary>A jump from the position circles: a later picture comes in from the right, an earlier one from the left.</summary>
    public void Animate(int index, Promise promise)
    {
        // OnTweenEnded resolves it once the strip has arrived or the snap is killed.
        animationCompletedCallback = promise;
        if (nextButton is not null)
            SetArrowsInteractable(false);

        var forward = currentPanelIndex < index;
        // The panel next to the current one would lie where the target is about to be placed, so
        // it is switched off first. A jump from picture 0 to 3 switches panel 1 off and puts panel
        // 3 directly to the right of panel 0, so the strip travels one panel however far apart the
        // pictures are.
        Clone(forward ? Wrap(currentPanelIndex + 1) : Wrap(currentPanelIndex - 1)).SetActive(false);
        activePanels--;
        if (forward)
            SetPanelToTheRight(index, currentPanelIndex);
        else
            SetPanelToTheLeft(index, currentPanelIndex);

        resetToNewStartIndexAfterSnap = true;
        currentPanelIndex = index;
        SnapToCurrentPanel(Settings.snapDuration);
        timeSinceLastImageChange = 0;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!dragAllowed)
            return;

        // At rest only the current panel is on, so both neighbours have to be laid out before the
        // strip follows the pointer.
        SetPanelToTheLeft(currentPanelIndex - 1, currentPanelIndex);
        SetPanelToTheRight(currentPanelIndex + 1, currentPanelIndex);
        currentlyChangingImage = true;
        if (nextButton is not null)
            SetArrowsInteractable(false);

        isDragging = true;
    }

    /// <summary>A neighbour becomes current as soon as any part of it enters the swipe area.</summary>
    public void OnDrag(float deltaX)
    {
        if (!dragAllowed)
            return;

        var strip = Strip;
        strip.AnchoredPosition = strip.AnchoredPosition with { X = strip.AnchoredPosition.X + deltaX };
        var inSwipeArea = panels.Count(IsPanelInSwipeArea);
        // Moving the strip to the right uncovers its left side, so a positive delta asks for the
        // left neighbour.
        if (deltaX > 0)
            TakeNeighbourIfEntered(inSwipeArea, -1, SetPanelToTheLeft);
        else
            TakeNeighbourIfEntered(inSwipeArea, 1, SetPanelToTheRight);

        showSlideShowPositionCircle?.SetCurrentImageIndex(currentPanelIndex);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragAllowed)
            return;

        timeSinceLastImageChange = 0;
        // Must be cleared before the snap, which returns at once while this is true and the
        // duration is not 0.
        currentlyChangingImage = false;
        resetToNewStartIndexAfterSnap = true;
        SnapToCurrentPanel(Settings.snapDuration);
    }

    /// <summary>A tap on the swipe area: the right half pages forward, the left half back.</summary>
    /// <param name="position">The tap on the swipe area's plane, from its pivot along its axes.</param>
    public void OnClick(PointerEventData eventData, Vector2 position)
    {
        if (!useInvisibleArrowButtons || currentlyChangingImage)
            return;

        // On a screen 1920 wide, X 961 pages forward and 960 pages back. In the marker layout the
        // split lies at the swipe area's pivot, and a tap exactly on it pages back.
        var forward = isCurrentlyFullscreen ? eventData.Position.X > Screen.Width / 2 : position.X > 0;
        if (forward)
            OnNextButtonClick();
        else
            OnPrevButtonClick();
    }

    public bool IsPanelInSwipeArea(RectTransform panel)
    {
        // A panel that is off, by itself or through a hidden canvas, counts as outside.
        if (!panel.SceneObject.ActiveInHierarchy || swipeArea is null)
            return false;

        if (!isCurrentlyFullscreen)
            return panel.Overlaps(swipeArea);

        // The scale factor is static and thus shared by all slide shows, so this canvas's own
        // value is written again right before the test.
        AdvancedRectTransformExtensionMethod.canvasScaleFactor = canvas?.ScaleFactor ?? 1;
        return panel.AdvancedGalleryOverlapsFullScreen(swipeArea);
    }

    /// <summary>
    /// Accepts -1 as target, which stands for the last picture, so the show runs round. The
    /// opposite neighbour is worked out anew from currentPanelIndex, which may have moved on since
    /// the last call.
    /// </summary>
    public void SetPanelToTheLeft(int target, int reference)
    {
        if (target < 0)
            target = Last;

        rightPanelIndex = Wrap(currentPanelIndex + 1);
        if (target == leftPanelIndex && target != rightPanelIndex && panels.Count < 3)
            return;

        Place(target, reference, -1);
        if (rightPanelIndex != leftPanelIndex)
            activePanels++;

        leftPanelIndex = target;
        if (activePanels < 4)
            return;

        // With five pictures, current 3 and a count of 3, placing panel 2 on the left makes 4:
        // panel 4 is switched off, the count returns to 3 and rightPanelIndex moves to 3.
        Clone(rightPanelIndex).SetActive(false);
        activePanels--;
        rightPanelIndex = Wrap(rightPanelIndex - 1);
    }

    /// <summary>
    /// Mirrors SetPanelToTheLeft: a target one past the end becomes picture 0. It must run before
    /// currentPanelIndex changes, since the left neighbour is derived from that index.
    /// </summary>
    public void SetPanelToTheRight(int target, int reference)
    {
        if (target > Last)
            target = 0;

        leftPanelIndex = Wrap(currentPanelIndex - 1);
        if (target == rightPanelIndex && target != leftPanelIndex && panels.Count < 3)
            return;

        Place(target, reference, 1);
        // With two pictures both neighbours are the same panel, which is not counted a second
        // time: beside picture 0, left and right are both 1.
        if (rightPanelIndex != leftPanelIndex)
            activePanels++;

        rightPanelIndex = target;
        if (activePanels < 4)
            return;

        Clone(leftPanelIndex).SetActive(false);
        activePanels--;
        leftPanelIndex = Wrap(leftPanelIndex + 1);
    }

    /// <summary>
    /// Makes the remaining panel its own left and right neighbour with a count of 1, the state from
    /// which the placing methods start counting.
    /// </summary>
    public void ResetToNewStartIndex(int index)
    {
        for (var i = 0; i < panels.Count; i++)
        {
            if (i != index)
                Clone(i).SetActive(false);
        }

        (currentPanelIndex, leftPanelIndex, rightPanelIndex, activePanels) = (index, index, index, 1);
    }

    /// <summary>Puts the strip back to rest and hands its offset to the panels that are on, so nothing moves on screen.</summary>
    public void ResetRectTransformsToStart()
    {
        var strip = Strip;
        var offset = strip.AnchoredPosition;
        strip.AnchoredPosition = Vector2.Zero;
        // Panels that are off are left out, since Place gives them a new X before it switches them
        // on.
        foreach (var panel in panels.Where(panel => Clone(panel).ActiveSelf))
            panel.AnchoredPosition += offset;
    }

    public void SetPanelToCenter(int index)
    {
        // Comes first because OnTweenEnded still adds the strip's offset to the panel, which would
        // spoil the X of 0 set below.
        currentTween?.Kill();
        var panel = panels[index];
        panel.LocalPosition = panel.LocalPosition with { X = 0 };
        // Runs before the strip is reset, so that the neighbours are already off and do not take
        // over its offset.
        ResetToNewStartIndex(currentPanelIndex);
        ResetRectTransformsToStart();
        isDragging = false;
        showSlideShowPositionCircle?.SetCurrentImageIndex(currentPanelIndex);
        Clone(panel).SetActive(true);
    }

    /// <summary>Moves the strip until the current panel's left edge meets the swipe area's; ignored while a timed change runs.</summary>
    public void SnapToCurrentPanel(float duration)
    {
        if (duration != 0 && currentlyChangingImage)
            return;

        currentlyChangingImage = true;
        var offset = SnapOffset();
        var strip = Strip;
        var dragBefore = dragAllowed;
        dragAllowed = false;
        // The strip moves against the offset: a panel whose edge lies 300 units right of the swipe
        // area's edge moves a strip at 0 to -300.
        var target = strip.AnchoredPosition.X - offset;
        currentTween = Tween.To(() => strip.AnchoredPosition.X, x => strip.AnchoredPosition = strip.AnchoredPosition with { X = x }, target, duration)
            .Eased(Settings.easeType)
            .For(this)
            .OnKill(() => OnTweenEnded(dragBefore));
    }

    /// <summary>Runs once per snap, whether the tween completes or is killed.</summary>
    public void OnTweenEnded(bool dragAllowedBefore)
    {
        if (resetToNewStartIndexAfterSnap)
        {
            resetToNewStartIndexAfterSnap = false;
            if (nextButton is not null)
                SetArrowsInteractable(true);

            currentlyChangingImage = false;
            // Switches the other panels off before the strip's offset is handed over below, so the
            // current panel alone takes it.
            ResetToNewStartIndex(currentPanelIndex);
        }

        var jumped = animationCompletedCallback;
        // Cleared before Resolve, so that a promise set by one of its handlers is not lost and a
        // jump is resolved once.
        animationCompletedCallback = null;
        jumped?.Resolve();
        ResetRectTransformsToStart();
        isDragging = false;
        dragAllowed = dragAllowedBefore;
        showSlideShowPositionCircle?.SetCurrentImageIndex(currentPanelIndex);
        currentlyChangingImage = false;
    }

    /// <summary>Applies the controls of a layout; a single picture has nothing to page to.</summary>
    public void toggleUIElements(bool circles, bool arrows, bool invisible)
    {
        var settings = Settings;
        // For a single picture the settings are changed as well, because ShowAsFullscreen reads
        // the drag setting and OnUpdate the timer setting from there later on.
        if (settings.PictureCount == 1)
        {
            showSlideShowPositionCircle?.SceneObject.SetActive(false);
            SetArrowsActive(false);
            (settings.dragAllowed, settings.enableAutoChange, dragAllowed) = (false, false, false);
            return;
        }

        showSlideShowPositionCircle?.SceneObject.SetActive(circles);
        if (invisible)
            useInvisibleArrowButtons = true;

        SetArrowsActive(arrows && !invisible);
        // Starts the timer part-way: with intervals of 5 and 3 seconds it begins at 2, so the
        // first change comes after about 3 seconds and later ones after about 5.
        timeSinceLastImageChange = settings.autoChangeInterval - settings.firstAutoChangeInterval;
    }

    protected override void OnUpdate()
    {
        // An interval of 0 or less turns timed changes off; without that check the show would page
        // on every frame.
        if (!visible || isDragging || settingsAsset is not { enableAutoChange: true, autoChangeInterval: > 0 } settings)
            return;

        timeSinceLastImageChange += Time.Delta;
        if (timeSinceLastImageChange > settings.autoChangeInterval)
            OnNextButtonClick();
    }

    /// <summary>
    /// The neighbour is placed before the index changes, because the placing methods derive the
    /// opposite side from currentPanelIndex. The target may lie one past either end; the placing
    /// method and Wrap each bring it round.
    /// </summary>
    void Page(int target, Action<int, int> placeNeighbour)
    {
        placeNeighbour(target, currentPanelIndex);
        currentPanelIndex = Wrap(target);
        resetToNewStartIndexAfterSnap = true;
        SnapToCurrentPanel(Settings.snapDuration);
        if (nextButton is not null)
            SetArrowsInteractable(false);

        timeSinceLastImageChange = 0;
        currentlyChangingImage = true;
    }

    /// <param name="side">-1 for the left neighbour, which must lie left of the current panel; 1 for the right one.</param>
    void TakeNeighbourIfEntered(int inSwipeArea, int side, Action<int, int> placeNeighbour)
    {
        // Placing waits until no more than one panel is in view, so a neighbour that is already
        // visible is not moved under the pointer. As the current index moves on during a drag,
        // this lays out the next picture and one drag can pass several.
        if (inSwipeArea <= 1)
            placeNeighbour(currentPanelIndex + side, currentPanelIndex);

        var neighbour = Wrap(currentPanelIndex + side);
        if (side < 0)
            leftPanelIndex = neighbour;
        else
            rightPanelIndex = neighbour;

        var panel = panels[neighbour];
        // With two pictures the only neighbour may lie on the other side. At X 800, with the
        // current panel at 0, it gives 800 * -1 for the left side, which is not above 0, so it is
        // not taken.
        var beyond = (panel.AnchoredPosition.X - panels[currentPanelIndex].AnchoredPosition.X) * side > 0;
        if (Clone(panel).ActiveSelf && IsPanelInSwipeArea(panel) && beyond)
            currentPanelIndex = neighbour;
    }

    /// <summary>
    /// Moves the target by its own width from the reference: with the reference at 0 and a width of
    /// 800 it lands at -800 for side -1 and at 800 for side 1.
    /// </summary>
    void Place(int target, int reference, int side)
    {
        var panel = panels[target];
        var x = panels[reference].AnchoredPosition.X + side * panel.Width;
        panel.AnchoredPosition = panel.AnchoredPosition with { X = x };
        Clone(panel).SetActive(true);
    }

    /// <summary>Full screen the offset is measured on the screen; on an AR canvas, along the strip's own axis.</summary>
    float SnapOffset()
    {
        var panelCorner = panels[currentPanelIndex].WorldCorners[0];
        var swipeCorner = swipeArea!.WorldCorners[0];
        // Divides screen pixels by the canvas scale to get the units of AnchoredPosition: corners
        // 600 pixels apart at a scale factor of 2 give 300.
        if (isCurrentlyFullscreen)
            return (panelCorner.X - swipeCorner.X) / (canvas?.ScaleFactor ?? 1);

        // AnchoredPosition counts in the parent's space, and an AR canvas may be turned or scaled
        // in the world, so a difference of world X values would not fit.
        var space = Strip.Parent ?? Strip;
        return space.InverseTransformPoint(panelCorner).X - space.InverseTransformPoint(swipeCorner).X;
    }

    int StartIndex()
    {
        var start = Settings.startPictureID;
        if (start >= 0 && start < panels.Count)
            return start;

        Log.Warning(this, $"Start picture {start} is outside the {panels.Count} pictures; the show starts at the first.");
        return 0;
    }

    /// <summary>
    /// Brings an index round by one step, not by modulo: of five pictures, -1 gives 4 and 5 gives
    /// 0.
    /// </summary>
    int Wrap(int index) => index < 0 ? Last : index > Last ? 0 : index;

    SceneObject Clone(int index) => Clone(panels[index]);

    /// <summary>
    /// The panel is the first child of its template clone. Positions are set on the panel, while
    /// switching on and off is done on the clone.
    /// </summary>
    static SceneObject Clone(RectTransform panel) => panel.SceneObject.Parent!;

    void SetCanvasesActive(bool active)
    {
        canvas?.SceneObject.SetActive(active);
        arCanvasTransform.OrNull()?.SceneObject.SetActive(active);
    }

    void SetArrowsActive(bool active)
    {
        nextButton?.SceneObject.SetActive(active);
        prevButton?.SceneObject.SetActive(active);
    }

    void SetArrowsInteractable(bool interactable)
    {
        nextButton?.Interactable = interactable;
        prevButton?.Interactable = interactable;
    }
}
