namespace Zelvo.Engine;

/// <summary>
/// The templates, meshes, materials, pictures, sounds and animations of one binary glTF file, whatever its name. A template
/// is a root node, or a scene, of the file; a node's component list (its extras' "components") configures it with the
/// types of <see cref="BundleComponents"/>. A file that is missing, damaged, hostile or absurdly large loads as none,
/// with the reason in the log.
/// </summary>
public sealed class AssetBundle : ISharedByCopies
{
    readonly BundleContent content;
    readonly Dictionary<string, SceneObject> templates;
    readonly Dictionary<SceneObject, int> nodeIndices = [];
    readonly Dictionary<(string, int), AnimationClip> clips = [];
    readonly List<SceneObject> instances = [];

    AssetBundle(string name, BundleContent content)
    {
        (Name, this.content) = (name, content);
        Materials = ByName(content.Materials);
        Textures = ByName(content.Textures);
        Sounds = ByName(content.Sounds);
        templates = BundleBuilder.Build(content, this);
    }

    /// <summary>The file it came from, or "memory".</summary>
    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    internal IReadOnlyDictionary<string, Material> Materials { get; }
    internal IReadOnlyDictionary<string, Texture> Textures { get; }
    internal IReadOnlyDictionary<string, AudioClip> Sounds { get; }

    /// <inheritdoc cref="BundleContent.LostSounds"/>
    internal IReadOnlyCollection<string> LostSounds => content.LostSounds;

    /// <summary>Reads and decodes off the main thread and makes the templates on it.</summary>
    public static AssetBundleOperation LoadFromFileAsync(string path) => Load(path, () =>
    {
        var size = new FileInfo(path).Length;
        if (size > BundleReader.MostBytes)
            throw new InvalidDataException($"at {size} bytes it is larger than the {BundleReader.MostBytes} bytes allowed");

        return File.ReadAllBytes(path);
    });

    /// <inheritdoc cref="LoadFromFileAsync"/>
    public static AssetBundleOperation LoadFromMemoryAsync(byte[] file) => Load("memory", () => file);

    /// <summary>The template of that name.</summary>
    public SceneObject? LoadAsset(string name) => LoadAsset<SceneObject>(name);

    /// <summary>A template, mesh, material, picture, sound or animation of that name; null when there is none of that kind.</summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (IsUnloaded)
        {
            Log.Error(this, $"'{Name}' is unloaded; it has no '{name}' any more.");
            return null;
        }

        // Templates come first among the assets, and a file may hold tens of thousands of them.
        if (templates.TryGetValue(name, out var template) && template is T found)
            return found;

        return Everything().Where(each => each.Name == name).Select(each => each.Asset).OfType<T>().FirstOrDefault();
    }

    /// <summary>Finishes in the next frame with <see cref="AssetRequest.Asset"/>.</summary>
    public AssetRequest LoadAssetAsync(string name) => LoadAssetAsync<SceneObject>(name);

    public AssetRequest LoadAssetAsync<T>(string name) where T : class
    {
        var request = new AssetRequest();
        World.Current.Post(() => request.Finish(LoadAsset<T>(name)));
        return request;
    }

    public string[] GetAllAssetNames() => IsUnloaded ? [] : [.. Everything().Select(each => each.Name).Distinct()];

    public bool Contains(string name) => GetAllAssetNames().Contains(name);

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> it also destroys what came from it: its meshes, materials,
    /// pictures, sounds and animations (renderers then free their copies), its templates and every object made from them.
    /// Without, all of that stays as it is.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
            return;

        IsUnloaded = true;
        if (!unloadAllLoadedObjects)
            return;

        EngineObject[] loaded =
        [
            .. instances, .. templates.Values, .. content.Meshes.Select(mesh => mesh.Mesh), .. content.Meshes.SelectMany(mesh => mesh.Materials),
            .. content.Materials, .. content.Textures, .. content.Sounds, .. clips.Values,
        ];
        foreach (var each in loaded)
            each.DestroyNow();

        instances.Clear();
    }

    public override string ToString() => $"{Name} (AssetBundle)";

    internal void Remember(SceneObject made, int node) => nodeIndices[made] = node;

    /// <summary>The index of the file's node that <paramref name="made"/> was made from, or -1.</summary>
    internal int NodeOf(SceneObject made) => nodeIndices.GetValueOrDefault(made, -1);

    internal void Track(SceneObject instance)
    {
        instances.RemoveAll(each => each.IsDestroyed);
        instances.Add(instance);
    }

    /// <summary>The animation as a clip of <paramref name="target"/> and the nodes below it, made once for each.</summary>
    internal AnimationClip? ClipFor(string animation, SceneObject target)
    {
        if (content.Animations.FirstOrDefault(each => each.Name == animation) is not { } source || !nodeIndices.TryGetValue(target, out var node))
            return null;

        if (!clips.TryGetValue((animation, node), out var clip))
            clips[(animation, node)] = clip = ClipOf(source, node);

        return clip;
    }

    static AssetBundleOperation Load(string name, Func<byte[]> read)
    {
        var operation = new AssetBundleOperation();
        var codec = Platform.Current.Get<IPictureCodec>();
        var work = Background.Run(() => BundleReader.Read(read(), codec));
        work.Then(() => operation.Finish(work.Error is { } error ? Refused(name, error) : Built(name, work.Result!)));
        return operation;
    }

    static AssetBundle? Built(string name, BundleContent content)
    {
        try
        {
            if (content.NotDrawn.Length > 0)
                Log.Warning(typeof(AssetBundle), $"'{name}' holds what is not drawn as the file asks: {string.Join(", ", content.NotDrawn)}.");

            foreach (var problem in content.Problems)
                Log.Warning(typeof(AssetBundle), $"'{name}': {problem}.");

            if (content.Nodes.All(node => node.Components is null && node.ComponentsProblem is null))
                Log.Info(typeof(AssetBundle), $"'{name}' has no components: a plain model with nothing to configure (components travel in its nodes' extras).");

            var bundle = new AssetBundle(name, content);
            foreach (var template in content.Roots.Select(root => bundle.templates[content.Nodes[root].Name]).Distinct())
            {
                if (ModelSize.BoundsOf(template) is { } bounds && ModelSize.UnitProblem(template.Name, bounds, ModelSize.Absurd) is { } size)
                    Log.Warning(typeof(AssetBundle), $"'{name}': {size}.");
            }

            return bundle;
        }
        catch (Exception failure) when (failure is InvalidDataException or ArgumentException or InvalidOperationException)
        {
            return Refused(name, failure);
        }
    }

    static AssetBundle? Refused(string name, Exception error)
    {
        var reason = error is InvalidDataException ? error.Message : $"it cannot be read: {error.Message}";
        Log.Error(typeof(AssetBundle), $"'{name}' is no asset bundle, as {reason}.");
        return null;
    }

    static Dictionary<string, T> ByName<T>(IEnumerable<T> assets) where T : Asset
    {
        Dictionary<string, T> named = [];
        foreach (var asset in assets)
            named.TryAdd(asset.Name, asset);

        return named;
    }

    IEnumerable<(string Name, object Asset)> Everything()
    {
        foreach (var (name, template) in templates)
            yield return (name, template);

        foreach (var animation in content.Animations)
        {
            if (DefaultClip(animation) is { } clip)
                yield return (animation.Name, clip);
        }

        foreach (var each in content.Meshes)
            yield return (each.Mesh.Name, each.Mesh);

        foreach (var (name, material) in Materials)
            yield return (name, material);

        foreach (var (name, texture) in Textures)
            yield return (name, texture);

        foreach (var (name, sound) in Sounds)
            yield return (name, sound);
    }

    /// <summary>The clip of the topmost node above the first animated one.</summary>
    AnimationClip? DefaultClip(BundleAnimation animation)
    {
        if (animation.Channels is not [var first, ..])
            return null;

        // Bounded by the number of nodes, so that a file whose tree went unchecked cannot keep it climbing.
        var top = first.Node;
        for (var steps = 0; content.Parents[top] is { } parent && steps < content.Nodes.Length; steps++)
            top = parent;

        var made = nodeIndices.FirstOrDefault(pair => pair.Value == top).Key;
        return made is null ? null : ClipFor(animation.Name, made);
    }

    AnimationClip ClipOf(BundleAnimation source, int root)
    {
        var clip = new AnimationClip(source.Name);
        foreach (var channel in source.Channels)
        {
            if (PathBelow(root, channel.Node) is { } path)
                clip.Add(new AnimationTrack(path, channel.Property, channel.Times, channel.Values, channel.Interpolation));
        }

        return clip;
    }

    /// <summary>The names from below <paramref name="root"/> down to <paramref name="node"/>, or null when it is not below it.</summary>
    string? PathBelow(int root, int node)
    {
        List<string> names = [];
        for (int? at = node; at != root; at = content.Parents[at.Value])
        {
            if (at is null || names.Count > content.Nodes.Length)
                return null;

            names.Insert(0, content.Nodes[at.Value].Name);
        }

        return string.Join('/', names);
    }
}
