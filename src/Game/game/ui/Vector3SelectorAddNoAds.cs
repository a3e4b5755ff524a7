/// <summary>A <see cref="Vector3Selector"/> of its own type, used by the no-ads offer's layout.</summary>
public class Vector3SelectorAddNoAds : Vector3Selector
{
}
