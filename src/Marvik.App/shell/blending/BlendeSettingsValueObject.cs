/// <summary>Whether a caller wants the curtain shown, and hidden, without fading.</summary>
public sealed class BlendeSettingsValueObject(bool instantIn, bool instantOut)
{
    public bool instantIn = instantIn;
    public bool instantOut = instantOut;
}
