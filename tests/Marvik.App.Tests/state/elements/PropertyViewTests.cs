/*
 * Tests the start and stop contract shared by property views and their mediators. A small view and
 * mediator pair counts the stops; the pair is bound before a view joins the scene, and the view's
 * Init and Deinit calls then reach the mediator, which answers the promises passed in.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class PropertyViewTests : IDisposable
{
    readonly ElementWorld world = new(context => context.MediationBinder.Bind<CountingPropertyView>().To<CountingPropertyViewMediator>());

    public void Dispose() => world.Dispose();

    sealed class CountingPropertyView : APropertyView
    {
        /// <summary>
        /// Raised by the mediator's OnDeinit, so it shows how many stops really arrived there.
        /// </summary>
        public int stops;
    }

    sealed class CountingPropertyViewMediator(CountingPropertyView view) : APropertyViewMediator
    {
        /// <summary>
        /// Hands the concrete view to the base mediator, which works through propertyView.
        /// </summary>
        protected override void AssignInjectedPropertyView() => propertyView = view;

        protected override void OnDeinit()
        {
            view.stops++;
            // The base call has to stay, as the stop is counted here but its promise is not
            // resolved here.
            base.OnDeinit();
        }
    }

    [Fact]
    public void A_property_resolves_its_start_at_once_and_each_stop_resolves_only_its_own_promise()
    {
        // The element is not initialised; it merely serves as the reference that the view should
        // return.
        var element = world.Make<TemplateElement>(new TemplateElementSettingsAsset { Name = "stove" });
        var view = new SceneObject("Property").Add<CountingPropertyView>();
        var (started, first, second) = (new Promise(), new Promise(), new Promise());

        view.Init(element, started);
        view.Deinit(first);
        // A stop without a promise is allowed and still counts, hence three stops for two
        // promises.
        view.Deinit(null);
        view.Deinit(second);

        Assert.Equal(PromiseState.Resolved, started.State);
        Assert.Equal((PromiseState.Resolved, PromiseState.Resolved, 3), (first.State, second.State, view.stops));
        // Stopping does not clear the reference.
        Assert.Same(element, view.GetElementReference());
    }

    [Fact]
    public void A_property_without_its_element_says_so_and_answers_null()
    {
        var view = new SceneObject("Property").Add<CountingPropertyView>();

        // Init was not called, so there is no element; the getter logs an error and returns null
        // instead of throwing.
        Assert.Null(view.GetElementReference());
        Assert.Contains("[CountingPropertyView] Element reference is null.", world.Voz.Errors);
    }
}
