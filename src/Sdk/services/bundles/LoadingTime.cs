/// <summary>A bundle download's remaining time as text, "mm:ss".</summary>
public delegate void LoadingTime(string time);
