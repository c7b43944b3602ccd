namespace Zelvo.OrbitKameraModule;

/// <summary>Keeps a two-finger pan where the scene still shows what it frames.</summary>
public interface IPivotPanBound
{
    /// <summary>How far along the way from <paramref name="from"/> to <paramref name="to"/> (local positions of the pivot) it may move.</summary>
    Vector3 Bound(Transform pivot, Vector3 from, Vector3 to);
}
