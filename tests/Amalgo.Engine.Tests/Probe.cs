/*
 * Stands in as a component whose hooks can be observed: each one adds a line such as "probe.Awake"
 * to Diary, so a test can check their order.
 */
namespace Amalgo.Engine.Tests;

/// <summary>A component that writes each hook it receives, with its name, into a shared diary.</summary>
sealed class Probe : Component
{
    /// <summary>
    /// Each probe starts with a list of its own; give several probes the same list to record their
    /// hooks in one sequence.
    /// </summary>
    public List<string> Diary { get; set; } = [];

    public string Label { get; set; } = "probe";

    public Action<Probe>? OnUpdate { get; set; }

    public int Updates { get; private set; }

    public int FixedSteps { get; private set; }

    void Note(string hook) => Diary.Add(Label + "." + hook);

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Updates++;
        Note("Update");
        // Runs last, so the callback sees a count and a diary that already include this update.
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void FixedUpdate()
    {
        FixedSteps++;
        Note("FixedUpdate");
    }

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");
}
