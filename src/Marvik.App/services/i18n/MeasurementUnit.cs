namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Stored in the preferences by its name.</summary>
public enum MeasurementUnit { undefined = 0, mm = 1, cm = 2, m = 3, inch = 4 }
