using PuzzleBox.Game.config;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.ui;

/// <summary>
/// Localised texts on the toolkit's text nodes, buttons and labels: a key is shown translated into the
/// current language, or as itself when it has no translation.
/// </summary>
public static class LgeTextNodes
{
    extension(ITextHolder holder)
    {
        /// <summary>Shows the text of a key; an empty key empties the text.</summary>
        public string _MText
        {
            set => holder.Text = LgeText.MText(value);
        }
    }

    /// <summary>Shows the text of <paramref name="value"/> as a format with <paramref name="v"/> in its "{0}", "{1}"... placeholders.</summary>
    public static void MTextFormat(this ITextHolder holder, string value, params object?[] v) =>
        holder.Text = LgeText.MTextFormat(value, v);
}
