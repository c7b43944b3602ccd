namespace Zelvo.ModelChanger;

public static class PlainText
{
    /// <summary>The first label at or below the object that shows text rather than an icon.</summary>
    public static Label? FirstLabelOf(SceneObject? holder) =>
        holder.OrNull()?.FindAllInChildren<Label>(includeInactive: true).FirstOrDefault(label => !label.Style.IsIcon);
}
