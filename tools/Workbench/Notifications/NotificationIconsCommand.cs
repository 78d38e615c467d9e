/*
 * Builds the verb that has AndroidPrepareNotificationIcons write its icons under the folder given
 * with --out. The action turns the failures it expects into a message on the error stream and exit
 * code 1; any other exception leaves the action uncaught.
 */
using System.CommandLine;

namespace Porchlight.Workbench;

/// <summary>The verb that makes the notification icons of a phone build.</summary>
static class NotificationIconsCommand
{
    const string DefaultIcon = "art/icons/house.svg";

    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder that gets one folder of icons for each density.", Required = true };
        var icon = new Option<FileInfo>("--icon") { Description = $"The picture to make them from (content/{DefaultIcon} by default)." };
        var command = new Command("notification-icons", "Makes the small icons of the phone's notifications with ImageMagick.") { output, icon };
        command.SetAction(given =>
        {
            var source = given.GetValue(icon)?.FullName ?? Path.Join(ContentFolder.Root, DefaultIcon);
            try
            {
                // With no converter on the search path this throws InvalidOperationException, with
                // a picture that doesn't load InvalidDataException, with a converter that outruns
                // its 20 seconds TimeoutException, and with one that can't be started
                // Win32Exception.
                AndroidPrepareNotificationIcons.RegenerateAndroidResPushIcons(source, given.GetRequiredValue(output).FullName);
                return 0;
            }
            catch (Exception failure) when (failure is IOException or InvalidOperationException or InvalidDataException or TimeoutException
                or System.ComponentModel.Win32Exception)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }
}
