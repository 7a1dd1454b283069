/*
 * Picks a tool by the first argument and returns its exit code to the shell. The patterns match
 * the whole argument list, so check and gaps take at most one folder, while console and the
 * exports hand on whatever follows their name. Anything else, an empty command line included,
 * prints the usage to the error stream.
 */
using Zentharo.Engine.Localization;
using Zentharo.Tools;

// Names must match exactly, case included: "Check" or "check a b" fits no arm and ends in Usage.
return args switch
{
    ["check"] => CheckCommand.Run(ContentFiles.ShippedFolder),
    ["check", var folder] => CheckCommand.Run(folder),
    ["gaps"] => GapsCommand.Run(ContentFiles.ShippedFolder),
    ["gaps", var folder] => GapsCommand.Run(folder),
    ["console", .. var options] => ConsoleCommand.Run(options),
    ["export-dialog-ids", .. var options] => ExportCommand.Run(
        options,
        (content, folder) => ContentLists.WriteDialogIds(content.Config.DialogsConfig, folder)
    ),
    ["export-offers", .. var options] => ExportCommand.Run(
        options,
        (content, folder) => ContentLists.WriteOffers(content.Config.ShopConfig, Localizer.Current, folder)
    ),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine(
        """
        Usage: dotnet run --project src/Zentharo.Tools -- <command>
          check [folder]       report every problem in the content, the map checker's too
          gaps [folder]        list every place where a body leaves the hero less room than his width,
                               marking those by a way that the quest line leads along
          console [options]    play with the developer console; ` or three quick taps open it
                               (the game's options, such as --data-dir DIR, follow)
          export-dialog-ids [--data-dir DIR]
                               write DialogIdsDatas.csv, the id of every dialog, into the data folder
          export-offers [--data-dir DIR]
                               write OffersDatas.csv, the id and name of every offer, into the data folder
        """
    );
    // Differs from the 1 that check returns for problems in the content, so a script can tell a
    // mistyped command from unsound content.
    return 2;
}
