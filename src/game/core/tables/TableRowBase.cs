namespace SharedLibary;

public class TableRowBase { }
