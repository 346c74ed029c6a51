/*
 * Hands the command line to the desktop host, whose result becomes the process exit code.
 */
using ShortOrder.Desktop.Hosting;

return DesktopHost.Start(args);
