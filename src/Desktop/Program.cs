/*
 * Attaches the parent console before anything can print, then exits with Run's code.
 */
using Ventshade.Desktop;

ParentConsole.Attach();
return DesktopProgram.Run(args);
