namespace WQZoo;
public class Animal : ZooCharacter;
