/// <summary>A bundle download's speed as text, such as "1.5 MB/s".</summary>
public delegate void LoadingSpeed(string speed);
