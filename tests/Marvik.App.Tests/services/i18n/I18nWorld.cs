using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Services.I18n;

/// <summary>A test world whose context binds the translations first and then the given lists.</summary>
sealed class I18nWorld : IDisposable
{
    public I18nWorld(params Action<Context>[] moreLists) : this(null, moreLists) { }

    /// <param name="resources">Packaged resources in place of the shipped ones.</param>
    public I18nWorld(string? resources, params Action<Context>[] moreLists)
    {
        Test = new TestWorld();
        if (resources is not null)
            Test.Platform.Provide(Application.Folders with { Resources = resources });

        Context = BindingContextView.Create([InternationalisationModuleBindings.MapCoreBindings, .. moreLists]);
    }

    public TestWorld Test { get; }

    public Context Context { get; }

    public I18N_Model Model => Get<I18N_Model>();

    public IReadOnlyList<string> Errors => [.. Test.Log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message)];

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public void ChangeLanguage(string code) => Get<ChangeLanguageSignal>().Dispatch(code);

    public void Dispose() => Test.Dispose();
}
