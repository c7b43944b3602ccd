using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Asks for the language of this code to become the current one.</summary>
public sealed class ChangeLanguageSignal : Signal<string>;
