/// <summary>A bundle download's progress, 0 to 1.</summary>
public delegate void LoadingProgress(float progress);
