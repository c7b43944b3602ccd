namespace Zelvo.Voz;

/// <summary>
/// Turns an object shown as pictures taken around it: a sideways drag steps through them, with a run-on after the finger
/// leaves, and optional step buttons and a slider jump through the sequence. Moving the finger right shows the next ones.
/// </summary>
public sealed class TurntableController : Component, IPointerDownHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Screen widths of one drag that turn the whole sequence once, at speed 1.</summary>
    const float TurnPerScreenWidth = 1.4f;

    /// <summary>A release slower than this share of the screen width per event does not coast.</summary>
    const float CoastingThreshold = 0.005f;

    public bool reverseRotationDirection;
    public Texture?[] sprites = [];
    public Image? image;
    public float rotationSpeed;
    public Button? closeButton;
    public Button? goStepToLeftButton;
    public Button? goStepToRightButton;
    public Slider? slider;
    public int currentSpriteIndex;
    public float lastResult;
    public bool useSlider;
    public bool useButtons;

    /// <summary>Stop at the first and the last picture instead of wrapping around.</summary>
    public bool clampEnds;

    public bool useInertia = true;

    /// <summary>Applied to the run-on speed every frame.</summary>
    public float inertiaValue = 0.8f;

    /// <summary>Pixels per frame under which the run-on stops.</summary>
    public float inertiaThreshold = 2;

    public bool dragging;
    public float deltaX;
    public float lastDeltaX;

    int Count => sprites.Length;

    /// <param name="pictures">Reversed in place when <paramref name="reverseRotation"/> is set.</param>
    public void InitController(Texture?[] pictures, int startIndex, bool reverseRotation)
    {
        reverseRotationDirection = reverseRotation;
        if (reverseRotation)
            Array.Reverse(pictures);

        sprites = pictures;
        if (startIndex < 0 || startIndex >= Count)
        {
            Log.Error(this, "Startsprite ID invalid.");
            startIndex = 0;
        }

        SetUpControls();
        JumpToSpecificSprite(startIndex);
        UpdateSliderPosition();
    }

    public void AnimateFromTo(int startIndex, int endIndex, float duration)
    {
        Tween.KillAll(this);
        JumpToSpecificSprite(startIndex);
        UpdateSliderPosition();

        // Rounding goes to the even neighbour, so the turn passes 2.5 as picture 2 and 3.5 as picture 4.
        Tween.Between(startIndex, endIndex, duration, value =>
        {
            JumpToSpecificSprite(MathF.Round(value));
            UpdateSliderPosition();
        }).Eased(Ease.OutSine).For(this);
    }

    /// <summary>Steps past the end wrap around as often as they need, or stop on the last picture with <see cref="clampEnds"/>.</summary>
    public void ShowNextSprite(int steps) => ShowStepped(currentSpriteIndex + steps);

    /// <inheritdoc cref="ShowNextSprite"/>
    public void ShowPreviousSprite(int steps) => ShowStepped(currentSpriteIndex - steps);

    public void JumpToSpecificSprite(float id)
    {
        if (id < 0 || id >= Count)
        {
            Log.Error(this, "ID invalid");
            return;
        }

        currentSpriteIndex = (int)id;
        Show(currentSpriteIndex);
    }

    public void UpdateSliderPosition()
    {
        if (slider.IsAlive())
            slider.Value = currentSpriteIndex;
    }

    public void RotateByDeltaX(float movement)
    {
        if (Count == 0)
            return;

        var result = lastResult + movement * TurnPerScreenWidth * rotationSpeed * Count / ScreenWidth;
        lastResult = result is > -1 and < 1 ? lastResult + result : 0;
        var steps = (int)result;
        if (steps < 0)
            ShowPreviousSprite(-steps);
        else if (steps > 0)
            ShowNextSprite(steps);
    }

    public void OnPointerDown(PointerEventData eventData) => (deltaX, lastDeltaX) = (0, 0);

    public void OnDrag(PointerEventData eventData)
    {
        dragging = true;
        deltaX = eventData.Delta.X;
        if (deltaX >= 0 != lastDeltaX >= 0)
            lastResult = 0;

        lastDeltaX = deltaX;
        RotateByDeltaX(deltaX);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (MathF.Abs(deltaX / ScreenWidth) < CoastingThreshold)
            (lastResult, deltaX) = (0, 0);

        dragging = false;
        if (!useInertia)
            deltaX = 0;
    }

    protected override void OnUpdate()
    {
        if (dragging || !useInertia)
            return;

        if (MathF.Abs(deltaX) < inertiaThreshold)
            deltaX = 0;

        deltaX *= inertiaValue;
        RotateByDeltaX(deltaX);
    }

    static float ScreenWidth => MathF.Max(Screen.Width, 1);

    void ShowStepped(int index)
    {
        if (Count == 0)
            return;

        currentSpriteIndex = clampEnds ? Math.Clamp(index, 0, Count - 1) : (index % Count + Count) % Count;
        Show(currentSpriteIndex);
        if (useSlider)
            UpdateSliderPosition();
    }

    void Show(int index)
    {
        if (image.IsAlive())
            (image.Texture, image.Source) = (sprites[index], null);
    }

    void SetUpControls()
    {
        if (useButtons)
        {
            goStepToLeftButton.AddButtonOnClickListenerIfButtonNotNull(() => ShowPreviousSprite(1));
            goStepToRightButton.AddButtonOnClickListenerIfButtonNotNull(() => ShowNextSprite(1));
        }
        else
        {
            goStepToLeftButton.SetButtonActiveIfNotNull(false);
            goStepToRightButton.SetButtonActiveIfNotNull(false);
        }

        if (!slider.IsAlive())
            return;

        if (!useSlider)
        {
            slider.SceneObject.SetActive(false);
            return;
        }

        (slider.WholeNumbers, slider.MinValue, slider.MaxValue) = (true, 0, Math.Max(Count - 1, 0));
        slider.OnValueChanged.AddListener(JumpToSpecificSprite);
    }
}
