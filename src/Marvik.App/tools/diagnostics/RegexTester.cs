using Zelvo.LinkModule;

namespace Zelvo.Diagnostics;

/// <summary>
/// Lists each phone number with what the app's cleaner makes of it: a copy of the entry per number, in the matching colour
/// with the cleaned number after an arrow, or in the refusing colour alone.
/// </summary>
public sealed class RegexTester : Component
{
    public SceneObject? inputTextGO;
    public Color regexMatchColor = new(0, 0, 1, 1);
    public Color regexNotMatchColor = new(1, 0, 0, 1);
    public string[] phoneNumbersToTestForRegex = [];

    protected override void OnStart()
    {
        if (inputTextGO is null)
        {
            Log.Error(this, "No entry to copy is assigned; no number is tested.");
            return;
        }

        foreach (var number in phoneNumbersToTestForRegex)
            CreateEntry("PhoneNumber:" + number, RegexUtility.GetValidPhoneNumber(number));
    }

    void CreateEntry(string input, string? result)
    {
        var template = inputTextGO!;
        var entry = template.Instantiate(template.Transform.Parent, copy =>
        {
            copy.Name = input;
            copy.SetActive(true);
        });

        if (entry.Find<Label>() is not { } label)
            return;

        label.Text = result is null ? input : input + " --> " + result;
        label.Color = result is null ? regexNotMatchColor : regexMatchColor;
    }
}
