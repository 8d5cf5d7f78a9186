using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// The words a design shows as it was drawn (labels such as "COMBO" or "Day Best"): their keys are taken
/// from the design once, so they can be shown in the current language and again after a language change.
/// The items of a list are left to the list's renderer, which texts them as it shows them.
/// </summary>
public sealed class DesignTexts
{
    private readonly List<(ITextHolder Holder, string Key)> _texts = [];

    public DesignTexts(Container root) => Collect(root);

    /// <summary>Shows every collected key in the current language.</summary>
    public void Apply()
    {
        foreach (var (holder, key) in _texts)
            holder._MText = key;
    }

    private void Collect(Container root)
    {
        foreach (var child in root.Children)
        {
            if (child is ITextHolder holder && child is not Button && holder.Text.Any(char.IsLetter))
                _texts.Add((holder, holder.Text));
            if (child is Container c and not ListView)
                Collect(c);
        }
    }
}
