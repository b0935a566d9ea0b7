/*
 * Hands the arguments to CommandLine.Run and exits with its code.
 */
using ZombieBeanRodeo;

return CommandLine.Run(args, Console.Out, Console.Error);
