using Zentharo.Tools;

return args switch
{
    ["check"] => CheckCommand.Run(ContentFiles.ShippedFolder),
    ["check", var folder] => CheckCommand.Run(folder),
    ["console", .. var options] => ConsoleCommand.Run(options),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine(
        """
        Usage: dotnet run --project src/Zentharo.Tools -- <command>
          check [folder]       report every problem in the content, the map checker's too
          console [options]    play with the developer console; ` or three quick taps open it
                               (the game's options, such as --data-dir DIR, follow)
        """
    );
    return 2;
}
