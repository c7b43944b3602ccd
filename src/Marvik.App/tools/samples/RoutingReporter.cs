/*
 * Turns the two routing signals into one line of text in a label. Listen subscribes after
 * injection has filled both signals, and OnDestroy unsubscribes. Both handlers end in Say, where
 * the newest message replaces the last.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;

namespace Marvik.Scenes;

/// <summary>Writes each completed or refused route into a label, so a tester sees what routing did.</summary>
public sealed class RoutingReporter : View
{
    public Label? status;

    [Inject] RoutingCompletedSignal completed = null!;
    [Inject] RoutingErrorSignal error = null!;

    [PostConstruct]
    void Listen()
    {
        completed.AddListener(OnCompleted);
        error.AddListener(OnError);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The null checks cover a view destroyed before injection, when neither signal was set.
        completed?.RemoveListener(OnCompleted);
        error?.RemoveListener(OnError);
    }

    void OnCompleted(RoutingData data) =>
        Say(data.preecedingStateId is { Length: > 0 } from ? $"{from} → {data.currentStateId}" : $"Now in {data.currentStateId}");

    void OnError(string? from, string? to, string message) => Say($"Route to {to} refused: {message}");

    void Say(string text)
    {
        if (status is not null)
            status.Text = text;
    }
}
