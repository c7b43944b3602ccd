/// <summary>Marks a field that scenes show but do not set; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
