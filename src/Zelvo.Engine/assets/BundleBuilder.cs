using System.Text.Json.Nodes;

namespace Zelvo.Engine;

/// <summary>Makes the templates of a bundle on the main thread: a node tree per root node and per scene, asleep, with their components.</summary>
static class BundleBuilder
{
    /// <summary>The objects of one template by node name, for the names in component lists.</summary>
    internal sealed class Template(AssetBundle bundle, HashSet<(int, string, string)> refused)
    {
        public AssetBundle Bundle => bundle;

        /// <summary>
        /// What the bundle's templates have refused so far, by node, what and why: a node that stands in both a root's
        /// template and its scene's is built twice, and its reasons are logged once.
        /// </summary>
        public HashSet<(int Node, string What, string Why)> Refused => refused;

        public Dictionary<string, SceneObject> Nodes { get; } = [];
        public List<(BundleNode Node, SceneObject Made)> Made { get; } = [];

        /// <summary>What factories left until every node has its components, by the node and type that asked.</summary>
        public List<(SceneObject Made, string Type, Action Finish)> Finishing { get; } = [];
    }

    public static Dictionary<string, SceneObject> Build(BundleContent content, AssetBundle bundle)
    {
        Dictionary<string, SceneObject> templates = [];
        HashSet<(int, string, string)> refused = [];
        foreach (var root in content.Roots)
            templates.TryAdd(content.Nodes[root].Name, Make(content, new(bundle, refused), content.Nodes[root].Name, [root], wrap: false));

        foreach (var scene in content.Scenes)
        {
            if (!templates.ContainsKey(scene.Name))
                templates[scene.Name] = Make(content, new(bundle, refused), scene.Name, scene.Roots, wrap: true);
        }

        return templates;
    }

    static SceneObject Make(BundleContent content, Template template, string name, int[] roots, bool wrap)
    {
        var top = wrap ? SceneObject.Template(name) : null;
        foreach (var root in roots)
            top ??= Node(content, template, content.Nodes[root], null);

        if (wrap)
        {
            foreach (var root in roots)
                Node(content, template, content.Nodes[root], top!.Transform);
        }

        foreach (var (node, made) in template.Made)
            AddComponents(template, node, made);

        foreach (var (made, type, finish) in template.Finishing)
            Guarded(template, made, type, finish);

        top!.Add(new BundleInstance { Bundle = template.Bundle });
        return top;
    }

    /// <summary>
    /// Makes the node and everything below it, walking the tree with a list of its own rather than by recursion, and each
    /// node once: what reaches the builder is trusted by no one's word, so a deep chain or a node below itself cannot
    /// overflow the stack or loop.
    /// </summary>
    static SceneObject Node(BundleContent content, Template template, BundleNode node, Transform? parent)
    {
        var made = One(content, template, node, parent);
        HashSet<int> visited = [node.Index];
        var waiting = new Stack<(int Node, Transform Parent)>();
        Below(node, made, waiting);
        while (waiting.TryPop(out var next))
        {
            if (!visited.Add(next.Node))
            {
                Refuse(template, next.Node, next.Parent.SceneObject, $"child node {next.Node}", "the file puts that node in its tree once already");
                continue;
            }

            var child = content.Nodes[next.Node];
            Below(child, One(content, template, child, next.Parent), waiting);
        }

        return made;
    }

    /// <summary>The children, last first, so that they are made in the file's order.</summary>
    static void Below(BundleNode node, SceneObject made, Stack<(int, Transform)> waiting)
    {
        for (var i = node.Children.Length - 1; i >= 0; i--)
            waiting.Push((node.Children[i], made.Transform));
    }

    static SceneObject One(BundleContent content, Template template, BundleNode node, Transform? parent)
    {
        var made = parent is null ? SceneObject.Template(node.Name) : parent.SceneObject.Child(node.Name);
        made.Layer = node.Layer;
        (made.Transform.LocalPosition, made.Transform.LocalRotation, made.Transform.LocalScale) = (node.Position, node.Rotation, node.Scale);
        template.Nodes.TryAdd(node.Name, made);
        template.Made.Add((node, made));
        template.Bundle.Remember(made, node.Index);
        if (node.Mesh is { } index)
            made.Add(new MeshRenderer { Mesh = content.Meshes[index].Mesh, SharedMaterials = content.Meshes[index].Materials });

        return made;
    }

    static void AddComponents(Template template, BundleNode node, SceneObject made)
    {
        if (node.ComponentsProblem is { } problem)
            Refuse(template, node.Index, made, "components", problem);

        foreach (var entry in node.Components ?? [])
        {
            if (entry is not JsonObject fields || (string?)(fields["type"] as JsonValue) is not { } type)
            {
                Refuse(template, node.Index, made, "a component", "the entry names no type");
                continue;
            }

            if (BundleComponents.Find(type) is not { } create)
            {
                Refuse(template, node.Index, made, type, "it is not a component type that bundles may use");
                continue;
            }

            Guarded(template, made, type, () => made.Add(create(new ComponentFields(type, fields, made, template))));
        }
    }

    static void Guarded(Template template, SceneObject made, string type, Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (failure is InvalidDataException or ArgumentException or InvalidOperationException or FormatException)
        {
            Refuse(template, template.Bundle.NodeOf(made), made, type, failure.Message);
        }
    }

    static void Refuse(Template template, int node, SceneObject made, string what, string why)
    {
        if (template.Refused.Add((node, what, why)))
            Log.Error(typeof(AssetBundle), $"'{template.Bundle.Name}': '{made.Path}' gets no {what}, as {why}.");
    }
}

/// <summary>Marks the root of a bundle's template, so that its copies are known to the bundle that unloads them.</summary>
sealed class BundleInstance : Component
{
    public AssetBundle? Bundle;

    protected override void OnWake() => Bundle?.Track(SceneObject);
}
