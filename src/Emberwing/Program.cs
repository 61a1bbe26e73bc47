/*
 * Calls SystemConsole.Attach before App.Run, whose result becomes the exit code.
 */
using Emberwing.App;

SystemConsole.Attach();
return App.Run(args);
