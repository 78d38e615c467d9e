/*
 * Hands the arguments to CommandLine, which calls DesktopHost.Run and supplies the exit code.
 */
using Porchlight.Desktop;

return CommandLine.Run(args, DesktopHost.Run);
