using System.Text.Json.Nodes;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>A text that a user reads, in one or more languages.</summary>
public sealed class ContainerText
{
    public List<ContainerTextPair>? containerTextPairs;

    /// <summary>Set at run time by the translations when they register the text; never in JSON.</summary>
    public string? I18NToken;

    public void FromJson(JsonNode? token)
    {
        if (token is not JsonArray array)
            throw new FormatException("A text must be an array of pairs.");

        foreach (var element in array)
        {
            var pair = JsonFields.AsObject(element, "text pair");
            (containerTextPairs ??= []).Add(new(JsonFields.RequiredText(pair, "text"), JsonFields.OptionalText(pair, "language")));
        }
    }

    /// <summary>Always an array of pairs, however many.</summary>
    public JsonArray ToJObject() => [.. (containerTextPairs ?? []).Select(pair => (JsonNode)pair.ToJObject())];

    /// <summary>Null for a missing or null key.</summary>
    public static ContainerText? ReadOptional(JsonObject json, string key)
    {
        if (JsonFields.Optional(json, key) is not { } token)
            return null;

        var text = new ContainerText();
        text.FromJson(token);
        return text;
    }
}

public sealed class ContainerTextPair(string? text, string? language)
{
    public string? text = text;
    public string? language = language;

    public ContainerTextPair() : this(null, null) { }

    public JsonObject ToJObject()
    {
        var json = new JsonObject();
        if (!string.IsNullOrEmpty(language))
            json["language"] = language;

        json["text"] = text;
        return json;
    }
}
