/*
 * Settles once, as the component wakes, which of two ready-built header panels survives. OnWake
 * asks the device discriminator and calls KeepPhone or KeepTablet; each removes the opposite panel
 * and passes its own widgets to Keep, which rewires the shared views. The references must
 * therefore be set before waking.
 */
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Trellan;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Zelvo.Header;

/// <summary>
/// Keeps the phone or the tablet header panel (help, language and logo), as the device is, destroys the other as it wakes,
/// and moves the shared logic onto the kept one: the routing views of help button and logo, the language toggle and the
/// help trigger.
/// </summary>
public sealed class HelpLogoLanguagePhoneTabletOverrider : Component
{
    public SceneObject? panelTablet;
    public SceneObject? panelPhone;
    public ChangeLanguageToggleView changeLanguageToggleView = null!;
    public Button? changeLanguageButtonPhone;
    public Label? iconTextPhone;
    public Button? changeLanguageButtonTablet;
    public Label? iconTextTablet;
    public SimpleVozTriggerOnButtonClickView simpleVozTriggerOnButtonClickViewRef = null!;
    public SimpleRoutingView helpButtonRoutingView = null!;
    public Button? helpButtonPhone;
    public Button? helpButtonTablet;
    public SimpleRoutingView marvikLogoRoutingView = null!;
    /// <summary>
    /// The logo fields without a suffix belong to the phone panel.
    /// </summary>
    public SceneObject? marvikLogo;
    public SceneObject? marvikLogoTablet;
    public CanvasGroup? marvikLogoBackground;
    public CanvasGroup? marvikLogoBackgroundTablet;

    protected override void OnWake()
    {
        // Without a discriminator instance the device counts as a tablet, and the phone panel
        // goes.
        if (UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false)
            KeepPhone();
        else
            KeepTablet();
    }

    void KeepPhone()
    {
        panelTablet.SetActiveIfNotNull(false);
        panelTablet.DestroyIfNotNull();
        (panelTablet, changeLanguageButtonTablet, iconTextTablet) = (null, null, null);
        // Header.Build wires the toggle and help trigger to the tablet's buttons, so on a phone
        // this call takes them off the panel being destroyed.
        Keep(helpButtonPhone, marvikLogo, marvikLogoBackground, changeLanguageButtonPhone, iconTextPhone);
        helpButtonTablet = null;
    }

    void KeepTablet()
    {
        panelPhone.SetActiveIfNotNull(false);
        panelPhone.DestroyIfNotNull();
        (panelPhone, changeLanguageButtonPhone, iconTextPhone) = (null, null, null);
        Keep(helpButtonTablet, marvikLogoTablet, marvikLogoBackgroundTablet, changeLanguageButtonTablet, iconTextTablet);
        helpButtonPhone = null;
    }

    /// <summary>
    /// A null help button or logo is passed on as it is. The language pair is needed whole: if
    /// either is null, an error is logged, the toggle keeps its previous pair and the help trigger
    /// is still set.
    /// </summary>
    void Keep(Button? helpButton, SceneObject? logo, CanvasGroup? logoBackground, Button? languageButton, Label? languageIcon)
    {
        // The help button has no canvas group of its own; the logo brings its background's for
        // fading.
        helpButtonRoutingView.SetSceneObjectAndCanvasGroup(helpButton?.SceneObject, null);
        marvikLogoRoutingView.SetSceneObjectAndCanvasGroup(logo, logoBackground);
        if (languageButton is null || languageIcon is null)
            Log.Error(this, "The kept header panel has no language button with its icon; the language cannot be switched.");
        else
            changeLanguageToggleView.ChangeButtonTo(languageButton, languageIcon);

        simpleVozTriggerOnButtonClickViewRef.SetButton(helpButton);
    }
}
