namespace Thornwake.Engine;

/// <summary>Keeps at most one of the toggles below its node on.</summary>
public sealed class ToggleGroup : Component
{
    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Node.GetInTree<Toggle>(includeInactive: true))
        {
            if (toggle != chosen && toggle.Node.GetInParents<ToggleGroup>() == this)
            {
                toggle.IsOn = false;
            }
        }
    }
}
