/*
 * Maps the command line to an exit code: 2 with the error and usage on stderr, 0 for help,
 * otherwise what the headless or windowed run returns.
 */
namespace Cascade.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        return options.Headless ? Launcher.RunHeadless(options) : Launcher.RunWindowed(options);
    }
}
