using System.Collections;
using System.Reflection;
using Xunit;

namespace KnockoutLeague.Sdk.Tests;

/// <summary>
/// Public static fields outlive every engine runtime of the process: a collection in one that can be written lets one
/// world's write reach the next. Each must be read-only (or held per runtime behind a property).
/// </summary>
public class SharedStaticValuesTests
{
    [Fact]
    public void No_public_static_field_of_the_game_and_sdk_holds_a_writable_collection()
    {
        var writable = typeof(ZURodivi.ZURodivi).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Select(f => (t, f)))
            .Where(p => !p.f.IsLiteral && IsWritable(p.f.GetValue(null)))
            .Select(p => p.t.FullName + "." + p.f.Name)
            .ToList();
        Assert.Empty(writable);
    }

    [Fact]
    public void The_read_only_lists_keep_their_values()
    {
        Assert.Equal(["_ALL"], VizizivOza.EventManager.PERMISSION_PAYMENT);
        Assert.Equal(["_ALL"], ZURodivi.ZURodivi.PERMISSION_PAYMENT);
        Assert.Equal("in love", ZURodivi.SocialAPI.VK.MaritalStatuses[6]);
        Assert.Equal(["gender", "birthday", "marital_status", "age"], ZURodivi.AMSocialAPI.ProfileKeys);
        Assert.Equal(["release", "test", "screenshot"], AMParseJsonConfig.validValuesBuildType);
        Assert.Throws<NotSupportedException>(() => ((IList<string>)AMParseJsonConfig.validValuesOrientation)[0] = "x");
    }

    private static bool IsWritable(object? value) => value switch
    {
        null or string => false,
        Array => true,
        IDictionary d => !d.IsReadOnly,
        IList l => !l.IsReadOnly,
        _ => value.GetType().GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
             && !(bool)value.GetType().GetInterfaces().First(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
                 .GetProperty("IsReadOnly")!.GetValue(value)!,
    };
}
