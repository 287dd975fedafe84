/*
 * Runs the application and returns AppMain's result as the exit code.
 */
using Wrenchtown.App;

return AppMain.Run(args);
