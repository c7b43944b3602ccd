namespace Zelvo.Ioc;

/// <summary>Binds kinds of view to their mediators in one context. A view without a binding is only injected.</summary>
public sealed class MediationBinder : ISharedByCopies
{
    readonly Dictionary<Type, MediationBinding> bindings = [];

    /// <summary>The view's binding in this context, made when there is none.</summary>
    public MediationBinding Bind<TView>() where TView : View
    {
        if (!bindings.TryGetValue(typeof(TView), out var binding))
            bindings[typeof(TView)] = binding = new([]);

        return binding;
    }

    /// <summary>The view's own binding in this context, if it has one.</summary>
    public MediationBinding? GetBinding<TView>() where TView : View => bindings.GetValueOrDefault(typeof(TView));

    public void Unbind<TView>() where TView : View => bindings.Remove(typeof(TView));

    /// <summary>Those of the nearest bound type, from the view's own up to <see cref="View"/>.</summary>
    internal IReadOnlyList<Type> MediatorsOf(Type view)
    {
        for (var level = view; level is not null && level != typeof(View); level = level.BaseType)
        {
            if (bindings.TryGetValue(level, out var binding))
                return binding.Mediators;
        }

        return [];
    }
}
