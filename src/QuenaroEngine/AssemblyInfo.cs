namespace QuenaroEngine;
