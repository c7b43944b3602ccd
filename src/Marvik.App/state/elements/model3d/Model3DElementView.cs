using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>In a model's template, beside an <see cref="IModel3DElementComponents"/>: registers that set while the model is shown.</summary>
public sealed class Model3DElementView : View;
