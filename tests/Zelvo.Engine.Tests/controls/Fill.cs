using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Controls;

/// <summary>A graphic that covers its rectangle.</summary>
sealed class Fill : Graphic
{
    public override void Paint(IUiPainter painter, Color tint) => painter.FillRect(RectTransform.Rect, tint);
}
