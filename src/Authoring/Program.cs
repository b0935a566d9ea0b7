/*
 * Passes the arguments to AuthoringCommand, whose result becomes the process exit code.
 */
using ZombieBeanRodeo.Authoring;

return AuthoringCommand.Run(args);
