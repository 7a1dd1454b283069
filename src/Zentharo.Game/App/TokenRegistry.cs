namespace Zentharo.Game.App;

/// <summary>Converts token names to the numbers that inventories and saves hold, and back.</summary>
public static class TokenRegistry
{
    private static readonly Dictionary<int, string> Names = [];

    static TokenRegistry() => HostState.OnReset(Names.Clear);

    public static int GetIntToken(string name)
    {
        var token = Hash(name);
        Names[token] = name;
        return token;
    }

    /// <summary>Knows only the names that were converted during this run.</summary>
    public static string GetStringToken(int token)
    {
        if (Names.TryGetValue(token, out var name))
            return name;

        LoggerUtils.Error(nameof(TokenRegistry), $"Try get unregistred token for '{token}'");
        return "Undefined";
    }

    // Part of the save format: any change voids the tokens that players own.
    private static int Hash(string name)
    {
        int even = 5381,
            odd = 5381;
        for (var i = 0; i < name.Length && name[i] != '\0'; i++)
        {
            if (i % 2 == 0)
                even = unchecked(even * 33) ^ name[i];
            else
                odd = unchecked(odd * 33) ^ name[i];
        }
        return unchecked(even + odd * 1566083941);
    }
}
