using Zelvo.ProductVariants;

namespace Zelvo.Voz;

/// <summary>
/// The default bar: one button per variant from a pool that only grows, optional dummies that fill the bar's slots, and
/// an extra button that works only while there are variants. The chosen variant's button is the one that cannot be tapped.
/// </summary>
public class MaterialChangeUIDefault : AMaterialSwapperUI
{
    public SceneObject? materialSwapUIButtonTemplate;
    public Transform? layoutGroupParent;
    public Button? buttonToDisableIfNoMaterialChange;
    public bool fillMissingSlotsWithDummies;
    public int numberOfElements;
    public SceneObject? dummyTemplate;
    public List<SceneObject> dummyElements = [];
    public List<SceneObject> instantiatedTemplateButtons = [];
    public List<MaterialSwapUIButton> uiButtons = [];

    public override void InitMaterialSwapperUI(MaterialChangeUIElement[] elements, Action<int> callback, int startIndex)
    {
        DeinitMaterialSwapperUI();
        while (instantiatedTemplateButtons.Count < elements.Length)
            instantiatedTemplateButtons.Add(materialSwapUIButtonTemplate!.Instantiate(layoutGroupParent));

        if (fillMissingSlotsWithDummies && elements.Length > 0)
        {
            for (var slot = elements.Length; slot < numberOfElements; slot++)
                dummyElements.Add(dummyTemplate!.Instantiate(layoutGroupParent));
        }

        for (var i = 0; i < elements.Length; i++)
            AddButton(i, elements[i], callback);

        SetAllButtonsInteractableExcept(startIndex);
        buttonToDisableIfNoMaterialChange?.Interactable = elements.Length > 0;
    }

    /// <summary>The pool stays for the next set-up.</summary>
    public override void DeinitMaterialSwapperUI()
    {
        foreach (var created in instantiatedTemplateButtons.Where(created => created.IsAlive()))
            created.SetActive(false);

        if (fillMissingSlotsWithDummies)
        {
            foreach (var dummy in dummyElements)
                dummy.Destroy();

            dummyElements.Clear();
        }

        uiButtons = [];
    }

    /// <summary>The button at <paramref name="index"/> shows the chosen variant.</summary>
    public void SetAllButtonsInteractableExcept(int index)
    {
        for (var i = 0; i < uiButtons.Count; i++)
            uiButtons[i].SetButtonInteractable(i != index);
    }

    protected override void OnWake()
    {
        buttonToDisableIfNoMaterialChange?.Interactable = false;
        dummyElements = [];
        uiButtons = [];
    }

    void AddButton(int index, MaterialChangeUIElement element, Action<int> callback)
    {
        var created = instantiatedTemplateButtons[index];
        created.SetActive(true);
        var button = created.Get<MaterialSwapUIButton>();
        uiButtons.Add(button);
        button.Init(() => callback(index), element.color);
        button.button!.OnClick.AddListener(() => SetAllButtonsInteractableExcept(index));
    }
}
