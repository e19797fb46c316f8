/*
 * Passes the arguments on and returns the run's exit code.
 */
using Ventshade.Desktop;

return DesktopProgram.Run(args);
