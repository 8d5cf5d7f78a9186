/*
 * Formats the platform's device details as labelled lines, which LogCollect puts at the head of an
 * exception report.
 */
using System.Globalization;
using PuzzleBox.Engine;

namespace PuzzleBox.Game.services;

/// <summary>The device block of an exception report.</summary>
public readonly record struct DeviceFactsText(string Block)
{
    /// <summary>
    /// Built anew on each read; LogCollect reads it before Report looks at the type.
    /// </summary>
    public static DeviceFactsText Current
    {
        get
        {
            var d = Platform.Device;
            return new DeviceFactsText(string.Format(
                CultureInfo.InvariantCulture,
                "deviceName: {0}\ndeviceModel: {1}\noperatingSystem:{2}\ngraphicsDeviceName: {3}\n",
                d.DeviceName,
                d.DeviceModel,
                d.OperatingSystem,
                d.GraphicsDevice));
        }
    }
}
