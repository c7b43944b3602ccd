/*
 * Tests the labels that name the chosen product in the 3D room. The context binds the view to its
 * mediator, and the model gets three products before ProductLabels builds the view. A selection
 * signal carries a product's position, and the mediator writes the texts into four layouts, of
 * which only the one for the device and its orientation is shown. A text is either plain or a
 * token that follows the language.
 */
using Marvik.Scenes;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.ProductMenu;
using Zelvo.Room3D;
using Zelvo.RoutingModule.Api;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.Room3D;

public sealed class ProductLabelsTests : IDisposable
{
    readonly TestWorld test = new();
    readonly Context context;
    readonly ProductRoom3DLabelView view;

    public ProductLabelsTests()
    {
        context = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings, InternationalisationModuleBindings.MapCoreBindings, RoutingModuleBindings.MapCoreBindings,
            each => each.InjectionBinder.Bind<ProductMenuModel>().ToSingleton().CrossContext(),
            each => each.InjectionBinder.Bind<OnProductSelectedSignal>().ToSingleton().CrossContext(),
            each => each.MediationBinder.Bind<ProductRoom3DLabelView>().To<ProductRoom3DLabelViewMediator>());
        // Position 0 has tokens, 1 plain texts and 2 empty ones; the tests select by these
        // numbers.
        Get<ProductMenuModel>().products.AddRange(
        [
            new() { nameUsesI18N = true, nameToken = "CancelButton", descriptionUsesI18N = true, descriptionToken = "SettingsButton" },
            new() { name = "Tove", description = "Cast iron on four legs." },
            new() { name = "", description = "" },
        ]);
        view = ProductLabels.Build(new SceneObject("Screen", ui: true));
        test.Step();
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Evaluated anew on every read, so an assertion after a language change sees the current
    /// texts.
    /// </summary>
    IEnumerable<string> Names => view.NameLabels.Select(label => label.Text);
    IEnumerable<string> Descriptions => view.DescriptionLabels.Select(label => label.Text);

    T Get<T>() => context.InjectionBinder.GetInstance<T>();

    void Select(int product) => Get<OnProductSelectedSignal>().Dispatch(product);

    void ChangeLanguage(string code) => Get<ChangeLanguageSignal>().Dispatch(code);

    [Fact]
    public void A_product_s_tokens_fill_all_four_layouts_and_follow_the_language()
    {
        Select(0);
        // The labels start in German. All four layouts are filled, including the hidden ones, so a
        // change of orientation needs no new selection.
        Assert.Equal(Enumerable.Repeat("Abbrechen", 4), Names);
        Assert.Equal(Enumerable.Repeat("Einstellungen", 4), Descriptions);

        ChangeLanguage("EN");
        Assert.Equal(Enumerable.Repeat("Cancel", 4), Names);
        Assert.Equal(Enumerable.Repeat("Settings", 4), Descriptions);
    }

    [Fact]
    public void A_plain_text_after_a_token_lets_the_token_go_so_a_language_change_leaves_it()
    {
        Select(0);
        Select(1);
        ChangeLanguage("EN");

        Assert.Equal(Enumerable.Repeat("Tove", 4), Names);
        Assert.Equal(Enumerable.Repeat("Cast iron on four legs.", 4), Descriptions);
        // A plain text has to remove the component that ties a label to its token. If it stayed,
        // the switch to English would write Cancel over Tove.
        Assert.All(view.NameLabels, label => Assert.Null(label.SceneObject.Find<I18N_RichText>()));
    }

    [Fact]
    public void An_empty_text_clears_what_the_previous_product_showed()
    {
        Select(1);
        // An empty text is a valid value: the labels must not keep the texts of product 1.
        Select(2);

        Assert.All(Names.Concat(Descriptions), Assert.Empty);
    }

    /// <summary>
    /// The valid positions are 0 to 2, so these are the nearest ones outside at either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_position_outside_the_library_changes_nothing(int position)
    {
        Select(1);
        Select(position);

        Assert.Equal(Enumerable.Repeat("Tove", 4), Names);
        // Such a position is ignored quietly, without even a warning.
        Assert.DoesNotContain(test.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_labels_show_only_while_their_routing_id_belongs_to_the_state()
    {
        // The test calls the mediator directly in place of the routing, so the visibility is
        // checked without a change of state.
        var mediator = view.SceneObject.Get<ProductRoom3DLabelViewMediator>();
        Assert.False(view.parentToEnableAndDisable!.ActiveSelf);

        mediator.OnRoutingMembershipChanged(true);
        Assert.True(view.parentToEnableAndDisable.ActiveSelf);

        mediator.OnRoutingMembershipChanged(false);
        Assert.False(view.parentToEnableAndDisable.ActiveSelf);
    }

    /// <summary>
    /// A phone held upside down shares the portrait pair, and AutoRotation ends with the right
    /// landscape pair. A tablet has one pair for every orientation given here.
    /// </summary>
    [Theory]
    [InlineData(true, ScreenOrientation.Portrait, "PhonePortrait")]
    [InlineData(true, ScreenOrientation.PortraitUpsideDown, "PhonePortrait")]
    [InlineData(true, ScreenOrientation.LandscapeLeft, "PhoneLandscapeLeft")]
    [InlineData(true, ScreenOrientation.LandscapeRight, "PhoneLandscapeRight")]
    [InlineData(true, ScreenOrientation.AutoRotation, "PhoneLandscapeRight")]
    [InlineData(false, ScreenOrientation.Portrait, "Tablet")]
    [InlineData(false, ScreenOrientation.LandscapeRight, "Tablet")]
    public void Only_the_pair_for_the_device_and_its_orientation_is_active(bool phone, ScreenOrientation orientation, string shown)
    {
        UIPhoneTabletDiscriminator.Instance!.isPhone = phone;
        // Showing another pair first means that the change to portrait or left landscape must also
        // switch the previous one off.
        view.ChangeTo(ScreenOrientation.LandscapeRight);
        view.ChangeTo(orientation);

        var parents = new[] { view.parentPhonePotrait, view.parentPhoneLandscape, view.parentPhoneLandscapeRight, view.parentTablet };
        // Comparing the whole list of active parents catches both a missing pair and a second one
        // left on.
        Assert.Equal([shown], parents.Where(parent => parent!.ActiveSelf).Select(parent => parent!.Name));
    }
}
