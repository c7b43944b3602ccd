using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Marks the safe scene; no binding list gives it a mediator.</summary>
public sealed class SafeSceneView : View;
