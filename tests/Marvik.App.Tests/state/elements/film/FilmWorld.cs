/*
 * Sets up an ElementWorld for film tests, adding the bindings, input scene objects and scripted
 * decoder that film elements need. Tests script films on Decoder, then call Show to make,
 * initialise and activate an element, and reach its buttons through Controls. Voz, Test and Get
 * all go through Elements, so Elements has to be assigned before anything else in the constructor
 * uses them.
 */
using Marvik.Scenes;
using Zelvo.FilmAugment;
using Zelvo.InputModule.Impl;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements.Film;

/// <summary>The element world with scripted films, the film button's list and the product's film templates.</summary>
sealed class FilmWorld : IDisposable
{
    public FilmWorld(bool withDecoder = true)
    {
        Elements = new ElementWorld(context =>
        {
            context.InjectionBinder.Bind<AppContentModel>().ToSingleton().CrossContext();
            UpdateContentModuleBindings.MapVozTriggerDownloadableFileViewBindings(context);
        });
        var events = new SceneObject("EventSystem");
        events.Add<EventSystem>();
        events.Add(new StandardTouchInputModule { dragThreshHoldInMM = 1 });
        // Without this step Decoder still exists and can be scripted, but the platform is not
        // given it, so a test can see how films behave when no decoder is provided.
        if (withDecoder)
            Test.Platform.Provide<IFilmDecoder>(Decoder);

        Get<GoToSituationBeforeLastButtonOrTriggerSignal>().AddListener(_ => WentBack++);
    }

    public ElementWorld Elements { get; }

    public VozWorld Voz => Elements.Voz;

    public TestWorld Test => Voz.Test;

    public ScriptedFilmDecoder Decoder { get; } = new();

    public int WentBack { get; private set; }

    public T Get<T>() => Voz.Get<T>();

    public static FilmElementSO Settings(FilmElementCanvasOptions options = FilmElementCanvasOptions.OVERLAY) => FilmPlayer.Settings("Film", options);

    /// <summary>Makes, initialises and activates the film's element.</summary>
    public (FilmElement Element, Promise Ready) Show(FilmElementSO settings)
    {
        // Activation follows at once, whatever state the promise is in; callers that need the film
        // loaded must check Ready themselves.
        var element = Elements.Make<FilmElement>(settings);
        var ready = Elements.Init(element);
        element.ActivateElement();
        return (element, ready);
    }

    public static VideoPlayerControlsInput Controls(FilmElement element) =>
        element.SceneObject.FindInChildren<VideoPlayerControlsInput>(includeInactive: true)!;

    public void Dispose() => Elements.Dispose();
}
