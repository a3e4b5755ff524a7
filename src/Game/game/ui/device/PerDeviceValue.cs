using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI.Device;

/// <summary>Base of the components that hold one value per screen class, each behind its own switch.</summary>
public abstract class PerDeviceValue<T> : Component
{
    /// <summary>Use the phone value on phones.</summary>
    public bool isActiveIphone;
    /// <summary>Use the tall phone value on tall phones.</summary>
    public bool isActiveIphoneX;
    /// <summary>Use the tablet value on tablets.</summary>
    public bool isActiveIpad;
    /// <summary>Use the store tablet value on store tablets.</summary>
    public bool isActiveAmazon;

    /// <summary>The phone value.</summary>
    public T _iphonePosition = default!;
    /// <summary>The tall phone value.</summary>
    public T _iphoneXPosition = default!;
    /// <summary>The tablet value.</summary>
    public T _ipadPosition = default!;
    /// <summary>The store tablet value.</summary>
    public T _amazonPosition = default!;

    /// <summary>The value of the current class, or <paramref name="fallback"/>.</summary>
    protected T ValueFor(T fallback) => DeviceClasses.Pick(isActiveIphone, _iphonePosition, isActiveIphoneX, _iphoneXPosition,
        isActiveIpad, _ipadPosition, isActiveAmazon, _amazonPosition, fallback);

    /// <summary>The class of the screen now.</summary>
    protected static int Current => DeviceClasses.Current;
}
