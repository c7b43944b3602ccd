using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.ProductMenu;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.Room3D;

/// <summary>
/// Writes the chosen product's name and description into every layout's labels and shows them only in the routing states
/// that name the view. Each label shows this product's text or nothing: an empty text clears it, and a plain text lets a
/// token given earlier go, so that neither the previous product nor a later language change shows through.
/// </summary>
public sealed class ProductRoom3DLabelViewMediator(ProductRoom3DLabelView view, IRoutingViewHandler routing, ProductMenuModel products) : Mediator
{
    [ListensTo(typeof(OnProductSelectedSignal))]
    public void OnOnProductSelectedSignal(int index)
    {
        if (index < 0 || index >= products.products.Count)
            return;

        var product = products.products[index];
        Write(view.NameLabels, product.nameUsesI18N, product.nameToken, product.name);
        Write(view.DescriptionLabels, product.descriptionUsesI18N, product.descriptionToken, product.description);
    }

    public void OnRoutingMembershipChanged(bool isStateMember) => view.parentToEnableAndDisable.SetActiveIfNotNull(isStateMember);

    /// <summary>Follows the token from now on, in this language and every later one.</summary>
    public static void AddI18NComponent(Label label, string token) => label.SceneObject.GetOrAdd<I18N_RichText>().UpdateToken(token);

    protected override void OnRegister()
    {
        view.parentToEnableAndDisable.SetActiveIfNotNull(false);
        routing.Init(view.routingID, OnRoutingMembershipChanged);
    }

    protected override void OnRemove() => routing.Dispose();

    static void Write(IEnumerable<Label> labels, bool usesToken, string token, string text)
    {
        foreach (var label in labels)
        {
            if (usesToken)
            {
                AddI18NComponent(label, token);
                continue;
            }

            label.SceneObject.Find<I18N_RichText>()?.DestroyNow();
            label.Text = text;
        }
    }
}
