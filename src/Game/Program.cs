/*
 * Passes the command-line arguments and the console to the launcher, and returns its result as the
 * exit code.
 */
using Volkara.Platform.Hosting;

return GameLauncher.Run(VolkaraCommand.Definition, args, StandardStreams.Console);
