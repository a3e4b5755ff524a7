/*
 * Checks the bridge that lets C# code call Java-style classes whose methods are C# handlers. The
 * constructor registers a plug-in class under a test name, and its handlers record their calls in
 * a list or return fixed values. Tests then find the class, create Java objects, call methods by
 * name or by looked-up signature, and compare the results and recorded calls. Objects are
 * references that stay usable until they are released or disposed, and bridge failures surface as
 * JavaException.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.JavaBridging;

public sealed class JavaBridgeTests : IDisposable
{
    private const string PluginName = "com.example.test.Plugin";
    /// <summary>
    /// A JNI signature: two Object parameters in the brackets, and an Object as the result after
    /// them.
    /// </summary>
    private const string PutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });
    private readonly List<string> calls = new();
    /// <summary>
    /// Stays null until logEvent runs, and each later call replaces it.
    /// </summary>
    private IReadOnlyList<KeyValuePair<string, string>>? lastMap;

    public JavaBridgeTests()
    {
        // Registered anew for each test, so the handlers write to this instance's lists. Each
        // entry pairs a name and JNI signature with a handler. The signature decides which
        // arguments and result types match, and handlers of void methods return null.
        JavaBridge.Register(new JavaClassDefinition(PluginName)
            .AddStatic("newScene", "()V", _ => { calls.Add("newScene"); return null; })
            .AddStatic("addAdListener", "(Ljava/lang/String;Ljava/lang/String;)Z", c =>
            {
                calls.Add($"addAdListener {c.GetString(0)} {c.GetString(1)}");
                return true;
            })
            .AddStatic("setBannerVisible", "(Ljava/lang/Boolean;)V", c => { calls.Add($"banner {c.GetBool(0)}"); return null; })
            .AddStatic("setInterstitialDelay", "(Ljava/lang/Integer;)Z", c => c.GetInt(0) > 0)
            .AddStatic("startScene", "(ILjava/lang/String;)V", c => { calls.Add($"scene {c.GetInt(0)} {c.GetString(1)}"); return null; })
            .AddStatic("getBannerHeight", "()I", _ => 50)
            .AddStatic("getPrivacyUrl", "()Ljava/lang/String;", _ => "https://example.com/privacy")
            .AddStatic("logEvent", "(Ljava/lang/String;Ljava/util/HashMap;)V", c =>
            {
                calls.Add("logEvent " + c.GetString(0));
                // Reads the pairs during the call, since the caller may release the map as soon as
                // it returns.
                lastMap = c.GetHashMap(1)!.ToStringPairs();
                return null;
            })
            .AddStatic("fail", "()V", _ => throw new InvalidOperationException("plug-in broke")));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("com.example.test.Missing")]
    [InlineData("")]
    public void An_unknown_class_fails_like_a_missing_class(string name)
    {
        // The failure comes from the lookup itself, before any method is called.
        var ex = Assert.Throws<JavaException>(() => JavaBridge.FindClass(name));
        Assert.Equal("java.lang.ClassNotFoundException", ex.JavaClassName);
    }

    [Fact]
    public void Static_calls_reach_their_handlers_with_converted_arguments_and_typed_results()
    {
        // The name is accepted with slashes as well as with dots.
        using var plugin = JavaBridge.FindClass("com/example/test/Plugin");

        plugin.CallStatic("newScene");
        Assert.True(plugin.CallStatic<bool>("addAdListener", "Facade", "banner"));
        plugin.CallStatic("addAdListener", "Facade", "video"); // a void call may ignore a result
        plugin.CallStatic("setBannerVisible", true);
        // The parameter is a boxed Boolean, so a Java object fits as well as the plain bool passed
        // above.
        using (var boxed = JavaBridge.New("java.lang.Boolean", false)) plugin.CallStatic("setBannerVisible", boxed);
        Assert.True(plugin.CallStatic<bool>("setInterstitialDelay", 30));
        plugin.CallStatic("startScene", 1, "Menu");
        Assert.Equal(50, plugin.CallStatic<int>("getBannerHeight"));
        Assert.Equal("https://example.com/privacy", plugin.CallStatic<string>("getPrivacyUrl"));
        // A string result can also be taken as an object reference, which the caller then has to
        // dispose.
        using (var url = plugin.CallStatic<JavaObject>("getPrivacyUrl")) Assert.Equal("java.lang.String", url.ClassName);

        // The getters and setInterstitialDelay record nothing, so they are missing from the list.
        Assert.Equal(new[]
        {
            "newScene", "addAdListener Facade banner", "addAdListener Facade video", "banner True", "banner False",
            "scene 1 Menu",
        }, calls);
    }

    [Fact]
    public void A_map_built_with_put_and_released_strings_arrives_whole_and_in_order()
    {
        using var plugin = JavaBridge.FindClass(PluginName);
        // Includes non-ASCII text and an empty value, both of which must come through unchanged.
        var pairs = new[] { ("mode", "tournament"), ("опция", "значение"), ("empty", "") };

        var map = JavaBridge.New("java.util.HashMap");
        var put = map.GetClass().GetMethod("put", PutSignature);
        foreach (var (key, value) in pairs)
        {
            var k = JavaBridge.New("java.lang.String", key);
            var v = JavaBridge.New("java.lang.String", value);
            map.Call(put, k, v);
            // Released straight after put, so the map has to hold the text independently of these
            // references.
            k.Release();
            v.Release();
        }
        plugin.CallStatic("logEvent", "fight_end", map);
        // The map itself must stay alive until the call that receives it has returned.
        map.Release();

        // Compares in insertion order, which a real Java HashMap does not promise but this one
        // keeps.
        Assert.Equal(pairs.Select(p => new KeyValuePair<string, string>(p.Item1, p.Item2)), lastMap);

        using var empty = JavaBridge.New("java.util.HashMap");
        plugin.CallStatic("logEvent", "nothing", empty);
        // An empty map arrives as an empty list, replacing the pairs of any earlier call.
        Assert.Empty(lastMap!);
    }

    [Fact]
    public void A_map_answers_get_put_and_size_through_its_methods()
    {
        using var map = JavaBridge.New("java.util.HashMap");
        var cls = map.GetClass();
        var put = cls.GetMethod("put", PutSignature);
        // put returns the value it replaces, so the first call for a key gives null and the second
        // gives "one".
        Assert.Null(map.Call(put, "k", "one"));
        using var previous = (JavaObject)map.Call(put, "k", "two")!;
        Assert.Equal("one", previous.State);
        Assert.Equal("two", map.Call<string>(cls.GetMethod("get", "(Ljava/lang/Object;)Ljava/lang/Object;"), "k"));
        // The same key was written twice, so there is still one entry.
        Assert.Equal(1, map.Call<int>(cls.GetMethod("size", "()I")));
    }

    /// <summary>
    /// The rows differ from the real method in parameter types, in result type, by not being a
    /// signature at all, and in name only. A lookup needs both name and signature to match exactly.
    /// </summary>
    [Theory]
    [InlineData("put", "(Ljava/lang/String;Ljava/lang/String;)Ljava/lang/Object;")]
    [InlineData("put", "(Ljava/lang/Object;Ljava/lang/Object;)V")]
    [InlineData("put", "not a signature")]
    [InlineData("putAll", PutSignature)]
    public void A_method_looked_up_with_a_wrong_name_or_signature_is_missing(string name, string signature)
    {
        using var map = JavaBridge.New("java.util.HashMap");
        var ex = Assert.Throws<JavaException>(() => map.GetClass().GetMethod(name, signature));
        Assert.Equal("java.lang.NoSuchMethodError", ex.JavaClassName);
    }

    [Fact]
    public void A_static_call_whose_arguments_or_result_type_fit_no_method_is_missing()
    {
        using var plugin = JavaBridge.FindClass(PluginName);
        // The first parameter is a primitive int, and the string "1" is not converted to it.
        Assert.Equal("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => plugin.CallStatic("startScene", "1", "Menu")).JavaClassName);
        // Asking for a result from a void method fails, whereas a void call to a method with a
        // result is allowed.
        Assert.Equal("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => plugin.CallStatic<int>("newScene")).JavaClassName);
        Assert.Equal("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => plugin.CallStatic<string>("getBannerHeight")).JavaClassName);
        Assert.Equal("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => plugin.CallStatic("noSuchMethod")).JavaClassName);
        // The mismatch is found before any handler runs.
        Assert.Empty(calls);
    }

    [Fact]
    public void Every_use_of_a_released_reference_fails()
    {
        var map = JavaBridge.New("java.util.HashMap");
        // Looked up while the map is still alive, so the failure below comes from the released map
        // and not from the lookup.
        var put = map.GetClass().GetMethod("put", PutSignature);
        map.Release();
        Assert.Throws<JavaException>(() => map.Call(put, "k", "v"));
        Assert.Throws<JavaException>(() => map.GetClass());

        var text = JavaBridge.New("java.lang.String", "x");
        // Dispose ends a reference just as Release does.
        text.Dispose();
        using var plugin = JavaBridge.FindClass(PluginName);
        // The class is still usable here, so it is the released argument that makes the call fail.
        Assert.Throws<JavaException>(() => plugin.CallStatic("addAdListener", text, "banner"));

        // The using declaration disposes the class again at the end of the test, so disposing
        // after a release must do no harm.
        plugin.Release();
        Assert.Throws<JavaException>(() => plugin.CallStatic("newScene"));
        Assert.Empty(calls);
    }

    [Fact]
    public void An_exception_inside_a_handler_reaches_the_caller_as_a_java_exception()
    {
        using var plugin = JavaBridge.FindClass(PluginName);
        var ex = Assert.Throws<JavaException>(() => plugin.CallStatic("fail"));
        // The handler's own exception is kept as the inner one, so its type and message are not
        // lost.
        Assert.IsType<InvalidOperationException>(ex.InnerException);
    }
}
