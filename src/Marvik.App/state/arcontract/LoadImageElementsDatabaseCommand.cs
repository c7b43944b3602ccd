/*
 * Fills the run-time map from image id to element records. Asset and map sit in the same model, so
 * the asset must be saved there before the command executes. The check method fills nothing but
 * overwrites the same ready flag with its result.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Copies the trackable-elements asset into its model and marks the model ready.</summary>
public sealed class LoadImageElementsDatabaseCommand(IElementsModel elementsModel, TrackableElementsDatabaseModel trackableElementsDatabaseModel) : Command
{
    public override void Execute()
    {
        if (trackableElementsDatabaseModel.imageElementsDatabaseSO is not { } asset)
        {
            Log.Error(this, "No image database settings asset is set in model. Make sure one is added via InitVozViewMediatorView's inspector.");
            return;
        }

        // The map is not cleared first, so an id already present, from a repeated entry or an
        // earlier run, logs an error and keeps its first list.
        foreach (var image in asset.TrackableElementsDatabase)
            trackableElementsDatabaseModel.AddToDatabase(image.trackableID, [.. image.trackableElements]);

        trackableElementsDatabaseModel.filledAndReady = true;
    }

    /// <summary>Whether every element of the asset is among the available elements; nothing calls it.</summary>
    public bool CheckIfAllElementsAreLoaded(TrackableElementsDatabaseSO? asset)
    {
        if (asset is null)
            return trackableElementsDatabaseModel.filledAndReady = false;

        foreach (var record in asset.TrackableElementsDatabase.SelectMany(image => image.trackableElements))
        {
            // A record without an element asset fails like an unavailable one, and the first
            // failure ends the check.
            if (record.abstractElementSO.OrNull() is not { } element || !elementsModel.CheckIfAvailableElementsContainsElement(element))
            {
                Log.Error(this, "An Element in ImageElementsDatabase is not present in availableElements.");
                return trackableElementsDatabaseModel.filledAndReady = false;
            }
        }

        // An asset with no records also gets here and counts as ready.
        return trackableElementsDatabaseModel.filledAndReady = true;
    }
}
