/*
 * Tells whether a chest is cooling down, and takes a chest off the list of things standing on its
 * hex.
 */
namespace Zentharo.Game.World;

internal static class ChestExtensions
{
    extension(Entity chest)
    {
        /// <summary>A cooldown that has just ended stays enabled for a frame, but no longer counts.</summary>
        public bool IsCoolingDown =>
            chest.IsEnabled<C_Cooldown>() && chest.Get<C_Cooldown>().State != ProcessState.JustFinished;

        // The hex is found by the spawn coordinates in the chest's config. If there is none, the
        // error is logged under logTag and nothing is removed.
        public void RemoveChestFromItsHex(string logTag)
        {
            var config = chest.Get<C_ChestConfig>().Config;
            var hex = chest.World.FindHex(config.SpawnPointHexCoords.ToId());
            if (hex.IsNull)
                LoggerUtils.Error(
                    logTag,
                    $"Cannot find hex for chest with full id tag {config.FullIdTag.Id} and spawn coordinates {config.SpawnPointHexCoords}"
                );
            else
                hex.Buffer<CS_HexChildrenGO>().Remove(new(chest));
        }
    }
}
