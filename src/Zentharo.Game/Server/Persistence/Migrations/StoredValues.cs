using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Stored values as the upgrades read them. A value of another form is a record that the game cannot read, so the save
/// goes as a damaged one; a fault of an upgrade itself is never taken for one.
/// </summary>
public static class StoredValues
{
    extension(BsonValue value)
    {
        /// <summary>The stored number; a missing field reads as 0.</summary>
        /// <exception cref="UnloadableSaveException">The value is no whole number.</exception>
        public int AsStoredInt32
        {
            get
            {
                try
                {
                    return value.AsInt32;
                }
                catch (Exception unreadable)
                    when (unreadable is FormatException or InvalidCastException or OverflowException)
                {
                    throw new UnloadableSaveException($"A stored number cannot be read: {value}", unreadable);
                }
            }
        }

        /// <summary>The stored text; a missing field reads as null.</summary>
        /// <exception cref="UnloadableSaveException">The value is no text.</exception>
        public string? AsStoredString =>
            value.IsNull || value.IsString
                ? value.AsString
                : throw new UnloadableSaveException($"A stored text cannot be read: {value}");
    }
}
