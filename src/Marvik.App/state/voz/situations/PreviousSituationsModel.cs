namespace Zelvo.Voz;

/// <summary>The situations before the triggers, latest last: each trigger pushes one and each going back pops one.</summary>
public sealed class PreviousSituationsModel
{
    readonly List<Situation> previousSituations = [];

    public Situation AddSituation(StateEnum state, List<AbstractElementSettingsAsset> elements, bool useBlending, bool changedOrientation)
    {
        var situation = new Situation(state, elements, useBlending, changedOrientation);
        previousSituations.Add(situation);
        return situation;
    }

    /// <returns>Null, with an error line, when no trigger saved one.</returns>
    public Situation? GetAndRemoveLastSituation()
    {
        if (previousSituations.Count == 0)
        {
            Log.Error("There was no Situation set. You need to use Trigger or ButtonElement for "
                + "GoToPreviousSituationBeforeButtonOrTriggerCommand to work!");
            return null;
        }

        var last = previousSituations[^1];
        previousSituations.RemoveAt(previousSituations.Count - 1);
        return last;
    }

    public void ClearAllSituations() => previousSituations.Clear();
}
