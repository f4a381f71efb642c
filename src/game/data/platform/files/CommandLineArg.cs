namespace Orvix;

/// <summary>An option of the command line, without its dash, and the values that followed it.</summary>
public class CommandLineArg(string main)
{
    public readonly string Main = main;
    public readonly List<string> Args = [];

    /// <summary>Values before the first option, such as the program's path, are dropped.</summary>
    public static CommandLineArg[] Parse(IEnumerable<string> arguments)
    {
        List<CommandLineArg> options = [];
        foreach (string argument in arguments)
        {
            if (argument.StartsWith('-'))
                options.Add(new CommandLineArg(argument[1..]));
            else if (options.Count > 0)
                options[^1].Args.Add(argument);
        }

        return [.. options];
    }

    public override string ToString() => Main + " " + string.Join(' ', Args);
}
