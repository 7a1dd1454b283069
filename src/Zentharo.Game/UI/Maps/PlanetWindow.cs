namespace Zentharo.Game.UI.Maps;

/// <summary>The travel map, with one cell for each planet.</summary>
public sealed class PlanetWindow : WindowInstanceBase
{
    /// <summary>A planet's index picks its cell.</summary>
    public required IReadOnlyList<PlanetCellView> Cells { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        foreach (var planet in world.Query<C_PlanetTag>())
        {
            var config = planet.Get<C_PlanetConfig>().Config;
            if (config.Index < Cells.Count)
                Cells[config.Index].SetData(planet);
            else
            {
                LoggerUtils.Error(
                    nameof(PlanetWindow),
                    $"Planet [{config.Id}] has index [{config.Index}] higher than cells in window [{Cells.Count}]"
                );
            }
        }
    }

    protected override void OnClose()
    {
        foreach (var cell in Cells)
            cell.Reset();
    }
}
