namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Writes one of the remembered choices and saves at once; a failed save is logged and the choice still applies.</summary>
static class StoredChoice
{
    public static void Store(object source, string key, string value)
    {
        Preferences.Set(key, value);
        try
        {
            Preferences.Save();
        }
        catch (IOException failure)
        {
            Log.Error(source, $"Could not save the preference '{key}': {failure.Message}");
        }
    }
}
