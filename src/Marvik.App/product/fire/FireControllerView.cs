using Zelvo.Ioc;

namespace Zelvo.Fire;

/// <summary>On every stove model: lets the panel and the routing switch this model's fire.</summary>
public sealed class FireControllerView : View
{
    public FireParticleSystemController? fireController;
}
