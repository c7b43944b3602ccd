/// <summary>One member of the record's extra data.</summary>
public sealed class ContainerJSONValue(string key, string value)
{
    public string key = key;
    public string value = value;
}
