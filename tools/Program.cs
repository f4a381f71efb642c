namespace Orvix.Tools;

/// <summary>What ./dev runs: finds the command by its name and hands it the rest of the line.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        Command[] commands = [.. Discovery.CreateAll<Command>()];
        if (commands.FirstOrDefault(command => command.Name == args.FirstOrDefault()) is not Command chosen)
        {
            foreach (Command command in commands)
                Console.Error.WriteLine($"./dev {command.Name} {command.Usage}\n    {command.Summary}");
            return args.Length == 0 ? 0 : 2;
        }

        try
        {
            return chosen.Run(new Arguments(args[1..])) ? 0 : 1;
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine($"{exception.Message}\nusage: ./dev {chosen.Name} {chosen.Usage}");
            return 2;
        }
        catch (DataFolderRefusedException exception)
        {
            // As the game itself says it, and quits, having written nothing.
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
    }
}
