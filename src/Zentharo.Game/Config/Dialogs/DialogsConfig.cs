/*
 * Stores conversations under string keys, each as a list of speech bubbles that pair a speaker
 * with a text key.
 */
namespace Zentharo.Game.Config.Dialogs;

public sealed class DialogsConfig
{
    public SerializableMap<string, DialogConfig> Dialogs { get; set; } = [];
}

public sealed class DialogConfig
{
    public string Id { get; set; } = "";
    public List<DialogNodeConfig> Nodes { get; set; } = [];
}

/// <summary>One speech bubble.</summary>
public sealed class DialogNodeConfig
{
    public DialogCharacterType CharacterType { get; set; }

    [TextKey("Dialogs")]
    public string TextKey { get; set; } = "";
}

/// <summary>
/// Values follow from position: Captain is 0, Hero 1. Inserting or reordering members shifts the
/// later ones, which matters wherever a value is kept as a number.
/// </summary>
public enum DialogCharacterType
{
    Captain,
    Hero,
    Robot,
    Indigenous,
    Chief,
    CaptainHolo,
    ScientistWoman,
    ScientistWomanHolo,
    Settler,
    BossCorp,
    Agent_Santiago,
    CapturedScientist,
    IndustrionBoss,
    AgentSantiagoHolo,
    Fishman,
    ZombieBoss,
    Slug,
    Robot_Planet3,
    ScientistReptiloid,
}
