/*
 * Gathers the verbs under one root command, runs the one that the arguments name and returns its
 * exit code.
 */
using System.CommandLine;
using Porchlight.Workbench;

return new RootCommand("Tools for working on Porchlight.") { BenchCommand.Create(), BenchPart.Create(), GalleryCommand.Create(), PlaytestCommand.Create(), SoakCommand.Create(), JourneyCommand.Create(), ProbeCommand.Create(), LoadCommand.Create(), NotificationIconsCommand.Create() }.Parse(args).Invoke();
