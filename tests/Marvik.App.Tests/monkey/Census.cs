using Zelvo.Engine.UI;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Monkey;

/// <summary>What the app holds at a moment: what would pile up if a round through it left something behind.</summary>
sealed record Census(int SceneObjects, int Listeners, int Tweens, int Textures, int Meshes, int Materials)
{
    public static Census Take()
    {
        var objects = Stage.Roots.SelectMany(root => root.Branch(includeInactive: true)).ToList();
        var renderers = objects.SelectMany(each => each.FindAll<MeshRenderer>()).ToList();
        var materials = renderers.SelectMany(renderer => renderer.SharedMaterials).Where(material => material.IsAlive()).Distinct().ToList();
        var pictures = materials.SelectMany(material => material.Textures).OfType<Texture>().Where(texture => texture.IsAlive())
            .Concat(objects.SelectMany(each => each.FindAll<Image>()).Select(image => image.Texture).OfType<Texture>())
            .Distinct();
        return new(objects.Count, CountListeners(), Tween.ActiveCount, pictures.Count(), renderers.Select(renderer => renderer.Mesh).OfType<Mesh>().Distinct().Count(),
            materials.Count);
    }

    /// <summary>The listeners on every signal that a context of the world has made.</summary>
    static int CountListeners()
    {
        var contexts = Stage.FindAll<ContextView>(includeInactive: true).Select(view => view.Context).Append(Context.Root).OfType<Context>().Distinct();
        return contexts.SelectMany(context => context.InjectionBinder.Bindings)
            .Select(binding => binding.Instance)
            .OfType<SignalBase>()
            .Distinct()
            .Sum(signal => signal.ListenerCount);
    }
}
