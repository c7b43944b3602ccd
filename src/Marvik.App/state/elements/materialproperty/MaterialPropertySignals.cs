using Zelvo.Ioc;

namespace Zelvo.MaterialPropertyView;

/// <summary>Switch every shown model's material property to the variant of this index.</summary>
public sealed class SwapMaterialSignal : Signal<int>;
