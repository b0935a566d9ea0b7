/*
 * Builds the ad server from the command-line arguments, then blocks in Run until shutdown.
 */
using ZombieBeanRodeo.AdServer;

AdServerApp.Create(args).Run();
