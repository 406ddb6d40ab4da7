/// <summary>A turret's bullet tracer.</summary>
public class TurrentBullet : BriefTracer;
