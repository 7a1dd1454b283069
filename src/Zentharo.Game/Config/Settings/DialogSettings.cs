namespace Zentharo.Game.Config.Settings;

/// <summary>The dialog panel is two columns of bubbles, kept in step by spacers.</summary>
public sealed class DialogSettings
{
    public required AssetRef<Template> LeftNodePrefab { get; set; }
    public required AssetRef<Template> RightNodePrefab { get; set; }

    /// <summary>The spacer opposite the first bubble.</summary>
    public required AssetRef<Template> FirstEmptyNode { get; set; }

    /// <summary>The spacer above the first bubble.</summary>
    public required AssetRef<Template> FirstNotEmptyNode { get; set; }

    /// <summary>The spacer opposite a bubble that changes sides.</summary>
    public required AssetRef<Template> ChangeSideNode { get; set; }

    /// <summary>The spacer opposite a bubble on the same side as the one before.</summary>
    public required AssetRef<Template> EmptyNode { get; set; }
}

public sealed class CharactersSettings
{
    public SerializableMap<DialogCharacterType, CharacterSettings> CharacterSettings { get; set; } = [];
}

public sealed class CharacterSettings
{
    public required AssetRef<Sprite> Avatar { get; set; }

    /// <summary>The hero speaks on the right, everyone else on the left.</summary>
    public bool IsHero { get; set; }
}
