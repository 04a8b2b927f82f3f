namespace WQZoo;
public class ZooGridManager : Component;
