using System.Collections;

namespace Wendelmoor.Goals.Boosters;

/// <summary>What the booster runner asks of the level screen while a booster runs: the bar that shows and hides, and the in-level buttons' highlight to clear once one is spent.</summary>
public interface IBoosterBar
{
    IEnumerator Show(IBooster booster);

    IEnumerator Hide();

    void ClearHighlight();
}
