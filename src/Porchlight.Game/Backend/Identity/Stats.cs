/*
 * Adds the device's fields to the identity form, writing the aspect ratio in the invariant culture
 * so 1.5 never becomes "1,5".
 */
using System.Globalization;

namespace Porchlight.Connection;

/// <summary>Describes the device to the server.</summary>
public static class Stats
{
    public static Form CreateCommonForm() => FormFactory.CreateBasicForm()
        .Add("device_model", Device.Model)
        .Add("graphic_model", Device.GraphicsName)
        .Add("aspect_ratio", Screen.Aspect.ToString("G7", CultureInfo.InvariantCulture))
        .Add("system_memory", Device.MemoryMegabytes);
}
