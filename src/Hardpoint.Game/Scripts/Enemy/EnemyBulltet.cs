/// <summary>A soldier's bullet tracer.</summary>
public class EnemyBulltet : BriefTracer;
