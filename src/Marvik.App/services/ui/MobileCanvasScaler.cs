namespace Zelvo.UIModule;

/// <summary>
/// Sets the scale of the root canvas on its object from the physical size of the screen, so that the UI keeps a similar
/// physical size on screens of different densities: along a line over the diagonal, or by a table of diagonal sectors.
/// With <see cref="m_syncWithMasterCanvasScaler"/> it reads the shared settings in place of its own.
/// </summary>
public class MobileCanvasScaler : Component
{
    public enum ScaleMode { ScaleWithPhysicalSize = 0 }

    public enum ScaleFunction { ScaleLinear = 0, ScaleInSectors = 1 }

    const float Smallest = 0.00001f;

    public bool m_syncWithMasterCanvasScaler;
    public ScaleMode m_UiScaleMode = ScaleMode.ScaleWithPhysicalSize;
    public float m_ReferencePixelsPerUnit = 100;
    public float m_TargetDpi = 96;
    public float m_FallbackScreenDPI = 96;
    public float m_DefaultSpriteDPI = 96;
    public Vector2 m_TargetSize = new(800, 600);
    public bool m_useDoubleDPIInEditor;
    public ScaleFunction m_UiScaleFunction = ScaleFunction.ScaleLinear;
    public float m_Slope = 1;
    public List<ScaleSector> m_Sectors = [new()];
    public float m_DynamicPixelsPerUnit = 1;
    public Canvas? m_Canvas;
    public float m_PrevScaleFactor = 1;
    public float m_PrevReferencePixelsPerUnit = 100;

    static MasterMobileCanvasScalerSettingsAsset? Master => MasterMobileCanvasScalerSettingsAsset.Instance;

    public ScaleMode uiScaleMode { get => Shared(m => m.m_UiScaleMode, m_UiScaleMode); set => m_UiScaleMode = value; }
    public float referencePixelsPerUnit
    {
        get => Shared(m => m.m_ReferencePixelsPerUnit,
        m_ReferencePixelsPerUnit); set => m_ReferencePixelsPerUnit = value;
    }
    public float targetDpi { get => Shared(m => m.m_TargetDpi, m_TargetDpi); set => m_TargetDpi = value; }
    public float fallbackScreenDPI { get => Shared(m => m.m_FallbackScreenDPI, m_FallbackScreenDPI); set => m_FallbackScreenDPI = value; }
    public float defaultSpriteDPI { get => Shared(m => m.m_DefaultSpriteDPI, m_DefaultSpriteDPI); set => m_DefaultSpriteDPI = value; }

    /// <summary>A component nearer to 0 than 0.00001 is stored as 0.00001 with its sign, 0 as +0.00001.</summary>
    public Vector2 targetSize
    {
        get => Shared(m => m.m_TargetSize, m_TargetSize);
        set => m_TargetSize = new(AwayFromZero(value.X), AwayFromZero(value.Y));
    }

    public bool useDoubleDPIInEditor => Shared(m => m.m_useDoubleDPIInEditor, m_useDoubleDPIInEditor);
    public ScaleFunction uiScaleFunction { get => Shared(m => m.m_UiScaleFunction, m_UiScaleFunction); set => m_UiScaleFunction = value; }
    public float Slope { get => Shared(m => m.m_Slope, m_Slope); set => m_Slope = value; }
    public List<ScaleSector> Sectors { get => Shared(m => m.m_Sectors, m_Sectors); set => m_Sectors = value; }
    public float dynamicPixelsPerUnit
    {
        get => Shared(m => m.m_DynamicPixelsPerUnit,
        m_DynamicPixelsPerUnit); set => m_DynamicPixelsPerUnit = value;
    }

    /// <summary>The sector chosen for the present screen.</summary>
    public string CurrentActiveScaleSectorID => FindActiveScaleSector(ScreenDiagonal(Dpi))?.scaleSectorID ?? "";

    float Dpi => Screen.Dpi > 0 ? Screen.Dpi : fallbackScreenDPI;

    public bool SyncWithMaster() => m_syncWithMasterCanvasScaler && Master is not null;

    public virtual void Handle()
    {
        if (!m_Canvas.IsAlive() || !m_Canvas.IsRoot)
            return;

        if (m_Canvas.RenderMode == RenderMode.WorldSpace)
            HandleWorldCanvas();
        else if (uiScaleMode == ScaleMode.ScaleWithPhysicalSize)
            HandleScaleWithPhysicalSize();
    }

    public virtual void HandleWorldCanvas()
    {
        SetScaleFactor(dynamicPixelsPerUnit);
        SetReferencePixelsPerUnit(referencePixelsPerUnit);
    }

    public virtual void HandleScaleWithPhysicalSize()
    {
        var dpi = Dpi;
        var diagonal = ScreenDiagonal(dpi);
        var factor = uiScaleFunction switch
        {
            ScaleFunction.ScaleLinear => ScaleLinear(diagonal),
            ScaleFunction.ScaleInSectors => ScaleWithSectors(diagonal),
            _ => float.NaN,
        };

        SetScaleFactor(float.IsNaN(factor) ? 0 : dpi / targetDpi * factor);
        SetReferencePixelsPerUnit(referencePixelsPerUnit * targetDpi / defaultSpriteDPI);
    }

    public float ScaleLinear(float diagonal) => Linear(Slope, diagonal);

    public float ScaleWithSectors(float diagonal)
    {
        if (FindActiveScaleSector(diagonal) is not { } sector)
        {
            Log.Error(this, "Sectors may not be empty for this ScaleMode");
            return 1;
        }

        return sector.scaleLinear ? Linear(sector.slope, diagonal) : sector.fixedScaleFactor;
    }

    /// <summary>
    /// The smallest sector, counted from the end of the list, whose bound exceeds the diagonal and whose ratio condition
    /// holds; the last sector when none does; null for an empty list.
    /// </summary>
    public ScaleSector? FindActiveScaleSector(float diagonal)
    {
        var sectors = Sectors;
        if (sectors.Count == 0)
            return null;

        var result = sectors[^1];
        var ratio = MathF.Max(Screen.Width, Screen.Height) / MathF.Max(MathF.Min(Screen.Width, Screen.Height), 1);
        for (var i = sectors.Count - 1; i >= 0 && sectors[i].diagonaleInMillimeter > diagonal; i--)
        {
            var sector = sectors[i];
            if (!sector.allowOnlyInRatioRate || (ratio >= sector.minRatio && ratio <= sector.maxRatio))
                result = sector;
        }

        return result;
    }

    public float GetTargetScreenDiagonaleInMillimeter() => ConvertInchToMillimeter(GetDiagonale(targetSize / targetDpi));

    public static float GetDiagonale(Vector2 size) => size.Length();

    public static float ConvertInchToMillimeter(float value) => value * PhysicalScreen.MillimetresPerInch;

    public void SetScaleFactor(float value)
    {
        if (value == m_PrevScaleFactor)
            return;

        m_PrevScaleFactor = value;
        if (m_Canvas.IsAlive())
            m_Canvas.ScaleFactor = value;
    }

    /// <summary>The engine's canvas has no reference pixels per unit, so the value is only kept as the last one written.</summary>
    public void SetReferencePixelsPerUnit(float value) => m_PrevReferencePixelsPerUnit = value;

    protected override void OnEnable()
    {
        m_Canvas = Find<Canvas>();
        Handle();
    }

    protected override void OnUpdate() => Handle();

    protected override void OnDisable()
    {
        SetScaleFactor(1);
        SetReferencePixelsPerUnit(100);
    }

    float Linear(float slope, float diagonal) => slope * (diagonal / GetTargetScreenDiagonaleInMillimeter()) + (1 - slope);

    static float ScreenDiagonal(float dpi) => PhysicalScreen.DiagonalInMillimetres(Screen.Size, dpi);

    static float AwayFromZero(float value) => MathF.Abs(value) >= Smallest ? value : value < 0 ? -Smallest : Smallest;

    T Shared<T>(Func<MasterMobileCanvasScalerSettingsAsset, T> read, T own) => SyncWithMaster() ? read(Master!) : own;
}
