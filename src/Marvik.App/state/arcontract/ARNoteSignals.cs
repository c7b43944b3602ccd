using Zelvo.Ioc;

namespace Zelvo.ARNote;

/// <summary>A search starts or starts again: show the hint note.</summary>
public sealed class ShowARNoteSignal : Signal;

/// <summary>The search succeeded: hide the hint note.</summary>
public sealed class HideARNoteSignal : Signal;

public sealed class ShowTapToPlaceNoteSignal : Signal;

public sealed class HideTapToPlaceNoteSignal : Signal;
