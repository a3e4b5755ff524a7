/*
 * Turns each engine callback into a line of text, "label.step", so that tests can compare call
 * order as plain lists. All overrides go through Note, which reads Label and Journal at the moment
 * of the call.
 */
using KnockoutLeague.Engine;

namespace KnockoutLeague.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Replaceable, so several recorders can share one list and show their order relative to each
    /// other. Calls made before the swap stay in the old list.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string step) => Journal.Add($"{Label}.{step}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnGui() => Note("OnGui");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// The flag is written as .NET prints it, "True" or "False", and expected lists must match
    /// that.
    /// </summary>
    protected override void OnAppPause(bool paused) => Note($"OnAppPause({paused})");
    protected override void OnAppFocus(bool focused) => Note($"OnAppFocus({focused})");
    protected override void OnAppQuit() => Note("OnAppQuit");
}
