using Zentharo.Tools;

return args switch
{
    ["check"] => CheckCommand.Run(ContentFiles.ShippedFolder),
    ["check", var folder] => CheckCommand.Run(folder),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine(
        """
        Usage: dotnet run --project src/Zentharo.Tools -- <command>
          check [folder]   report every problem in the content
        """
    );
    return 2;
}
