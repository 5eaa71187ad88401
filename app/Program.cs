/*
 * Passes the command line to AppRunner, whose result becomes the process exit code.
 */
using SwimRace.App;

return AppRunner.Run(args);
