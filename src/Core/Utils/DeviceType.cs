/*
 * The outcome of DeviceUtils' screen classification, where Phone is also the fallback.
 */
namespace Zentrik.Core.Runtime.Utils;

public enum DeviceType
{
    Phone = 0,
    Tablet = 1,
}
